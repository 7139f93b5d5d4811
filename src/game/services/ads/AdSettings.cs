namespace Quillmere.Services;

public enum AdType { Banner, Fullscreen, Video, Custom }

public sealed record AdSettings(AdProvider? Provider);

/// <summary>A network's ids. A kind of ad whose unit id is empty is not offered.</summary>
public sealed record AdProvider(string? BannerUnitId, string? FullscreenUnitId, string? VideoUnitId)
{
    public bool SupportAdType(AdType type) => UnitId(type).Length > 0;

    public string UnitId(AdType type) => type switch
    {
        AdType.Banner => BannerUnitId,
        AdType.Fullscreen => FullscreenUnitId,
        AdType.Video => VideoUnitId,
        _ => null,
    } ?? "";
}
