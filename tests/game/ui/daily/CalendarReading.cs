using Quillmere.App;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>What a player reads off the daily screens and the menu's tiles.</summary>
static class CalendarReading
{
    extension(GameDriver game)
    {
        public DailyChallengeItem Day(int day) => game.Find<DailyChallengeItem>($"Day{day}");

        public int SelectedDay => game.FindAll<DailyChallengeItem>().Single(cell => cell.SelectItem).DateNumber;

        /// <summary>A sign for each day: "R" a crown with a ruby, "c" a plain one, "." playable, "-" still to come.</summary>
        public string Days => string.Concat(game.FindAll<DailyChallengeItem>().Select(cell =>
            cell.Children.OfType<Crown>().SingleOrDefault(game.IsVisible) is { } crown
                ? crown.Find("Ruby") is null ? 'c' : 'R'
                : cell.Interactable ? '.' : '-'));

        /// <summary>The large cup of the calendar or the year view.</summary>
        public int Cup => CupOf(game.Find<Image>("CurrentCup"));

        public (string Count, int Cups, bool RedDot) Tile(GameType type)
        {
            var parts = game.Find<DailyItem>($"Daily{type}").Descendants().Where(game.IsVisible).ToList();
            return (
                parts.OfType<Text>().Single(text => text.Value.StartsWith('(')).Value,
                parts.OfType<Image>().Count(image => CupOf(image) != Cups.None),
                parts.Exists(part => part.Name == "Point"));
        }

        public void Play(int day)
        {
            game.Click(game.Day(day));
            game.Click("BtnPlay");
        }
    }

    static int CupOf(Image image) => Cups.All.FirstOrDefault(cup => Cups.Sprite(cup) == image.Sprite);
}
