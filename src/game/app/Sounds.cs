/*
 * AppGameRoot.PlayOneShot looks each value up in ResourceLoadHelper.AudioClips, so renaming a clip
 * means changing its value here, or the sound is reported missing.
 */
namespace Quillmere.App;

/// <summary>The names of the clips in the folder "Sounds".</summary>
public static class Sounds
{
    public const string AddCoins = "addcoins";
    /// <summary>
    /// PlayOneShot returns on this name before the lookup, so it stays silent.
    /// </summary>
    public const string ButtonClick = "button_click";
    public const string Collect = "collect";
    public const string CrownDrop = "crown_drop";
    public const string Deal = "deal";
    public const string Error = "error";
    public const string FireBoom = "fireboom";
    public const string Fling = "flingcard1";
    public const string Hint = "hint";
    public const string Lost = "lost";
    /// <summary>
    /// Lookup is case-sensitive, so the capital D must match the clip's name.
    /// </summary>
    public const string MiniDeal = "miniDeal";
    public const string Put = "put";
    public const string Score = "score";
    public const string Undo = "undo";
    public const string Unlock = "unlock";
    public const string Win = "win";
}
