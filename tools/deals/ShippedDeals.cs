using System.Text;
using Quillmere.Desktop;

namespace Quillmere.Deals;

/// <summary>
/// The winnable deals in an assets folder, each with its winning moves. Solutions aren't stored: the solver finds the same
/// one every time. A deal that is missing or can't be won is an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class ShippedDeals(string assetsFolder)
{
    readonly BuiltInHost host = new(assetsFolder);

    /// <example><c>Hosted("klondike", 3, 17)</c> is the deal served at "/data2/data3/17".</example>
    public Solution Hosted(string game, int variant, int index) => Hosted(Find(game, variant), index);

    /// <example><c>BuiltIn("spider", 2, 0)</c> is the deal in "SpiderData/2/0".</example>
    public Solution BuiltIn(string game, int variant, int index) => BuiltIn(Find(game, variant), index);

    public Solution Hosted(DealVariant variant, int index) =>
        host.Get(variant.Series.PathPrefix + index) is { } body
            ? Solve(variant, Encoding.UTF8.GetString(body))
            : throw new InvalidDataException($"The host has no deal {index} of {variant}.");

    public Solution BuiltIn(DealVariant variant, int index) =>
        variant.BuiltInFile(assetsFolder, index) is var file && File.Exists(file)
            ? Solve(variant, File.ReadAllText(file))
            : throw new InvalidDataException($"There is no built-in deal {index} of {variant}.");

    static DealVariant Find(string game, int variant) =>
        DealVariant.Find(game, variant) ?? throw new InvalidDataException(
            $"There are no deals of {game} {variant}. There are: {string.Join(", ", DealVariant.All)}.");

    static Solution Solve(DealVariant variant, string deal) =>
        variant.Solve(deal) ?? throw new InvalidDataException($"The solver can't win this deal of {variant}: {deal}");
}
