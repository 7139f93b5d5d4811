using Quillmere.App;
using Quillmere.Content;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

/// <summary>The game on a disk that fills up or turns read-only under it, as a player's may.</summary>
public sealed class DiskTests
{
    [AsSuperuserTheory]
    [InlineData(DiskFault.Full)]
    [InlineData(DiskFault.ReadOnly)]
    public void ADiskThatRefusesLosesNothingSavedTellsThePlayerOnceWhyAndIsWrittenAgainWhenItCan(DiskFault fault)
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS", "8S", "7H", "6S"]);
        using SmallDisk disk = new(game.Files.Root, kilobytes: 200);
        var message = Texts.UI($"Alert.SaveFailed.{fault}");
        game.Drag("9H", onto: "TS");
        game.Wait(1);
        var saved = File.ReadAllBytes(game.Files.FullPath(Preferences.FileName));

        Break(disk, fault);
        game.Drag("8S", onto: "9H");
        game.Wait(1);
        Assert.True(game.Shows(message), "The player was not told.");
        game.ClickText("UI.OK");
        game.Drag("7H", onto: "8S");
        game.Wait(2);
        Assert.False(game.Shows(message), "The player was told again.");
        Assert.Empty(Directory.GetFiles(game.Files.Root, "*.tmp", SearchOption.AllDirectories));
        Assert.Contains(game.Device.Log, line => line.Message.StartsWith("Could not write preferences.json", StringComparison.Ordinal));

        // What reached the disk before is still there, whole.
        Assert.Equal(saved, File.ReadAllBytes(game.Files.FullPath(Preferences.FileName)));

        Mend(disk, fault);
        game.Wait(1);
        var table = game.Table;
        game.KillAndRestart();
        game.Enter(GameType.Solitaire);
        Assert.Equal(table, game.Table);
    }

    [AsSuperuserFact]
    public void ANearlyFullDiskFetchesNoThemeFileUnaskedAndKeepsTheRoomThatTheStoreNeeds()
    {
        using ThemeSite site = new();
        SmallDisk? disk = null;
        using var game = GameDriver.Launch(site.Options.Preparing(game =>
        {
            disk = new(game.Files.Root, kilobytes: 200);
            // Room for the store and for a little more, but not for every theme's files.
            disk.Fill(leaving: 2 * game.Run.Preferences.RoomToKeep);
        }));
        using (disk)
        {
            game.Settle();
            game.RestartDaysLater(2);
            // A file that can't be kept is not fetched, at the first start or at any later one.
            Assert.DoesNotContain(game.Web.Requests, url => url.Contains("/bg/") || url.Contains("/ab/"));
            Assert.Contains(game.Device.Log, line => line.Message.Contains("bytes are left for theme files", StringComparison.Ordinal));

            // One that the player asks for is fetched, and still not kept at the saved games' expense.
            var asked = site.Config.ThemeItemList[1];
            disk!.Fill(leaving: game.Run.Preferences.RoomToKeep + site.Files[asked.CardsPath].Length / 2);
            ThemeManager.Instance.RequestTheme(asked);
            game.Settle();
            Assert.Equal(1, game.RequestsFor(asked.ABName));
            Assert.False(game.Files.Exists(asked.CardsPath));
            Assert.InRange(disk.FreeBytes, game.Run.Preferences.RoomToKeep, long.MaxValue);
            Assert.Null(game.Run.Preferences.Trouble);
        }
    }

    [Fact]
    public void AStoreThatCantBeReadIsNotWrittenOverAndIsPlayedFromOnceItReads()
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS", "8S"]);
        game.Drag("9H", onto: "TS");
        var table = game.Table;
        var saved = game.Files.FullPath(Preferences.FileName);
        // Something where the store belongs that can't be read, even by the superuser, who may read any file.
        game.Restart(() =>
        {
            File.Move(saved, saved + ".away");
            using var fifo = System.Diagnostics.Process.Start("mkfifo", saved);
            fifo.WaitForExit();
        });
        Assert.True(game.Shows(Texts.UI("Alert.SaveFailed.Unreadable")), "The player was not told.");
        game.ClickText("UI.OK");
        game.Enter(GameType.Solitaire);
        game.Wait(2);
        // Still the FIFO, which a written store would have replaced, and not set aside.
        Assert.Equal(0, new FileInfo(saved).Length);
        Assert.False(File.Exists(saved + ".unreadable-1"));
        Assert.Contains(game.Device.Log, line => line.Message.StartsWith("Could not read preferences.json, which is left as it is", StringComparison.Ordinal));

        File.Delete(saved);
        File.Move(saved + ".away", saved);
        game.Wait(1);
        game.Enter(GameType.Solitaire);
        Assert.Equal(table, game.Table);
    }

    static void Break(SmallDisk disk, DiskFault fault)
    {
        if (fault == DiskFault.Full)
            disk.Fill();
        else
            disk.MakeReadOnly(true);
    }

    static void Mend(SmallDisk disk, DiskFault fault)
    {
        if (fault == DiskFault.Full)
            disk.Empty();
        else
            disk.MakeReadOnly(false);
    }
}
