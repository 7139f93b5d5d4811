/*
 * Lays out the ad held by AdmobNativeAdManager on a promo card and reports through events whether
 * there was one. Show fills the card by way of Render, which registers each piece present with the
 * ad, and only then turns the card on. Hide turns it off and asks the manager for a new load.
 */
using Quillmere.UI;

namespace Quillmere.Services;

/// <summary>The network that served a native ad.</summary>
public enum NativeType { Facebook, Admob }

/// <summary>Where a native ad is placed.</summary>
public enum NativeRequestType { Menu, Setting, Pause, Quit, Win, Replay }

/// <summary>Shows the loaded native ad. Hiding it fetches the next, so no ad is shown twice.</summary>
public sealed class AdmobNativeItem : PromoCard
{
    readonly NativeRequestType PlacementType;
    readonly Text AdvertiserText;
    readonly Image AdChoicesImg;

    public AdmobNativeItem(NativeRequestType placementType)
    {
        PlacementType = placementType;
        // Hidden until Show finds an ad.
        Active = false;
        var tag = Picture.Add(Style.Plate(Palette.Shade, radius: 8).Sized(56, 30).Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, 16, -16));
        tag.Add(Style.Strong(Texts.UI("Ad.Tag"), TypeSize.Caption, Color.White).Stretched());
        // A child of the tag, pinned to its right edge, so the advertiser's name starts 10 units
        // to the right of the plate.
        AdvertiserText = tag.Add(Style.OnTable("", TypeSize.Caption).Aligned(Anchor.Left))
            .Sized(240, 30).Pivoted(Anchor.Left).At(Anchor.Right, 10, 0);
        AdChoicesImg = Picture.Add(Style.Picture(null, 30, 30).Pivoted(Anchor.TopRight).At(Anchor.TopRight, -16, -16));
    }

    public event Action<NativeType, NativeRequestType>? NativeSuccessed;
    public event Action<NativeType, NativeRequestType>? NativeFailed;

    public Action? CloseAction { get; set; }

    public void Show()
    {
        if (AdmobNativeAdManager.Instance.GetAdmobNativeAd() is { } ad)
        {
            Render(ad);
            Active = true;
            NativeSuccessed?.Invoke(NativeType.Admob, PlacementType);
            Debugger.Debug("Load Native Ad true");
        }
        else
        {
            NativeFailed?.Invoke(NativeType.Admob, PlacementType);
            // Hiding also requests a load, so a Show that found nothing prepares for a later one.
            Hide();
        }
        Debugger.Debug("Show Native Ad");
    }

    public void Hide()
    {
        Active = false;
        AdmobNativeAdManager.Instance.RequestNewNativeAd();
    }

    /// <summary>
    /// Does nothing until an owner has set CloseAction.
    /// </summary>
    public void CloseParentPanel() => CloseAction?.Invoke();

    void Render(INativeAd ad)
    {
        ShowSprite(NativeAsset.AdChoices, AdChoicesImg, ad.AdChoicesLogo);
        // Only the first image is used; an empty list gives null, which hides the view.
        ShowSprite(NativeAsset.Image, MainImage, ad.Images is [var first, ..] ? first : null);
        ShowSprite(NativeAsset.Icon, IconImage, ad.Icon);
        ShowText(NativeAsset.Advertiser, AdvertiserText, ad.Advertiser);
        ShowText(NativeAsset.Headline, TitleText, ad.Headline);
        ShowText(NativeAsset.Body, DescText, ad.Body);
        CallToAction.Caption.Value = ad.CallToAction;
        // Offered even when its caption is empty, unlike the other texts.
        Offer(NativeAsset.CallToAction, CallToAction, present: true);

        void ShowSprite(NativeAsset asset, Image view, Sprite? sprite)
        {
            view.Sprite = sprite;
            Offer(asset, view, sprite is not null);
        }

        void ShowText(NativeAsset asset, Text view, string text)
        {
            view.Value = text;
            Offer(asset, view, text.Length > 0);
        }

        void Offer(NativeAsset asset, Node view, bool present)
        {
            // A missing piece is hidden, takes no presses and isn't registered. An Advertiser of
            // "", for example, has length 0, so present is false and its view goes dark until a
            // later ad brings a name.
            view.Active = view.IsPointerTarget = present;
            if (present)
                ad.Register(asset, view);
        }
    }
}
