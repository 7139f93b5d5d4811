using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Games.Pyramid;

public sealed partial class PyramidPage
{
    static readonly GamePanels OwnPanels = new(
        NewGame: "Prefabs/PyramidNewGamePanel",
        Settings: "Prefabs/PyramidSettingPanel",
        Statistics: "Prefabs/PyramidStatisticsPanel",
        Rules: "Prefabs/PyramidRulesPanel");

    /// <summary>The waste, bottom first.</summary>
    readonly List<PokerCard> OpenCardsList;

    /// <summary>The cards left in the pyramid, in the order of their slots, which are their <c>CardIndex</c>.</summary>
    readonly List<PokerCard> DealCardsList_1;

    /// <summary>The removed cards, in the order in which they went.</summary>
    readonly List<PokerCard> CollectionCardsList_1;

    /// <summary>Takes the place of the redeal button when no redeal is left.</summary>
    readonly Image unenableSpritebg;

    readonly Image OpenListAreaTransform, LeftImageTransform;
    readonly Text ResetBackText;
    readonly Button BtnDrawCard;
    readonly RowClearController RowClearController;
    readonly ScoreElement ScoreElement;

    public PyramidPage() : base(GameType.Pyramid, OwnPanels)
    {
        AddPile(Pile.Stock);
        OpenCardsList = AddPile(Pile.Waste);
        DealCardsList_1 = AddPile(Pile.Pyramid);
        CollectionCardsList_1 = AddPile(Pile.Removed, clipped: true);

        btnResetBackCards.Sprite = ResourceLoadHelper.GameScreen("place_recycle");
        btnResetBackCards.Size = PokerCard.BigSize;
        btnResetBackCards.Clicked = OnResetBackCardsRelease;
        ResetBackText = btnResetBackCards.Add(Style.OnTable("").At(0, -46).Sized(40, 32));
        unenableSpritebg = AddPicture("place_spent");
        OpenListAreaTransform = AddPicture("place");
        LeftImageTransform = AddPicture("draw_arrow");
        BtnDrawCard = AddPlace(new CaptionButton(Texts.UI("Play.Draw"), ButtonLook.Smoke, OnDrawCardRelease, "cards"))
            .Rounded(ButtonLook.Smoke.Plate, radius: 8);
        AddPlace(HintDescText);

        RowClearController = EffectsTransform.Add(new RowClearController(ShowColumnClearAndAddScore));
        ScoreElement = EffectsTransform.Add(new ScoreElement());
    }

    Image AddPicture(string sprite) => AddPlace(new Image(ResourceLoadHelper.GameScreen(sprite)).Named(sprite));
}
