/*
 * Chooses a list's deal numbers by grading on several threads, then prints them as C# source.
 * Choose keeps both ends as given and hands each stretch between them to Pick. Grading is lazy, so
 * a picker stops solving as soon as it has enough deals.
 */
namespace Quillmere.Deals;

/// <summary>
/// One of the lists behind FreeCell's difficulty buttons. Its two ends are fixed; the numbers between them are cut into
/// equal stretches, and each gives one deal.
/// </summary>
public sealed record FreeCellList(string Name, int Count, int First, int Last, Func<IEnumerable<int>, int> Pick)
{
    const int NormalCells = 2, HardCandidates = 6;

    public static FreeCellList Normal { get; } = new("NormalString", 495, 24, 31963, FirstNormal);

    public static FreeCellList Hard { get; } = new("HardString", 419, 169, 63893, Hardest);

    public int[] Choose(Action onChosen)
    {
        var numbers = new int[Count];
        Parallel.For(0, Count, Cores.All, index =>
        {
            numbers[index] = index == 0 ? First : index == Count - 1 ? Last : Pick(Stretch(index));
            onChosen();
        });
        return numbers;
    }

    /// <summary>The C# file that gives the game its lists.</summary>
    public static string SourceText(int[] normal, int[] hard) => $$"""
        // Written by "./tool deals generate"; tools/deals/README.md explains the grades.
        namespace Quillmere.App;

        public static partial class AppConfig
        {
        {{Normal.Declaration(normal)}}

        {{Hard.Declaration(hard)}}
        }

        """;

    /// <summary>
    /// A stretch with no deal graded at two cells makes First throw, which ends Choose.
    /// </summary>
    static int FirstNormal(IEnumerable<int> stretch) => Graded(stretch).First(deal => deal.Cells == NormalCells).Number;

    /// <summary>
    /// Stops grading once six deals need more than two cells, then prefers more cells and, between
    /// equals, more effort.
    /// </summary>
    static int Hardest(IEnumerable<int> stretch) =>
        Graded(stretch).Where(deal => deal.Cells > NormalCells).Take(HardCandidates)
            .MaxBy(deal => (deal.Cells, deal.Effort)).Number;

    /// <summary>
    /// A deal that the solver gave up on has a null grade, which OfType drops.
    /// </summary>
    static IEnumerable<FreeCellGrade> Graded(IEnumerable<int> numbers) =>
        numbers.Select(FreeCellDeals.Grade).OfType<FreeCellGrade>();

    IEnumerable<int> Stretch(int index) => Enumerable.Range(StartOf(index), StartOf(index + 1) - StartOf(index));

    /// <summary>
    /// Multiplying before dividing spreads the remainder over the stretches. For Normal, 31938
    /// numbers make 493 stretches: index 1 starts at 25, and index 2 at 25 + 31938 / 493 = 89.
    /// Index Count - 1 gives Last, so the final stretch ends just before it.
    /// </summary>
    int StartOf(int index) => First + 1 + (Last - First - 1) * (index - 1) / (Count - 2);

    string Declaration(int[] numbers)
    {
        var rows = numbers.Chunk(16).Select(row => $"        {string.Join(", ", row)},\n");
        return $"    public static readonly int[] {Name} =\n    [\n{string.Concat(rows)}    ];";
    }
}
