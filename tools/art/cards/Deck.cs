namespace Quillmere.Art.Cards;

/// <summary>The built-in face sets and backs.</summary>
public static class Deck
{
    const string Folder = "Textures/GameScreen/GamePage_Solitaire";

    public static FaceSet LargeIndex { get; } = new LargeIndexFaces();

    public static void Build(Studio studio)
    {
        Faces(studio, $"{Folder}/bigcard", LargeIndex);
        studio.Sprite($"{Folder}/bg_cardback_{Backs.Default}", Card.Width, Card.Height, canvas => Backs.Draw(canvas));
    }

    static void Faces(Studio studio, string prefix, FaceSet faces)
    {
        foreach (var card in Card.All)
        {
            var name = $"{prefix}_{card.Suit.ToString().ToLowerInvariant()}{card.Rank}";
            studio.Sprite(name, Card.Width, Card.Height, canvas => faces.Draw(canvas, card));
        }
    }
}
