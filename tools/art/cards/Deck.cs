namespace Quillmere.Art.Cards;

/// <summary>The built-in face sets and backs.</summary>
public static class Deck
{
    const string Folder = "Textures/GameScreen/GamePage_Solitaire";

    public static FaceSet LargeIndex { get; } = new LargeIndexFaces();

    public static void Build(Studio studio)
    {
        Faces(studio, $"{Folder}/bigcard", LargeIndex);
        Faces(studio, $"{Folder}/card", new ModernFaces());
        Faces(studio, "Textures/GameScreen/StandCard/standard", new ClassicFaces());
        for (var number = 0; number < Backs.Count; number++)
            studio.Sprite($"{Folder}/bg_cardback_{number}", Card.Width, Card.Height, canvas => Backs.Draw(canvas, number));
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
