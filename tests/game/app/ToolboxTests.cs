/*
 * Checks separate helpers of the app: the cipher, clock texts, screen shapes, the on-screen
 * message console and the addresses built from the deployment. Those that depend on the running
 * game get their state through Run, by resizing the window or keeping another Deployment.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests;

public class ToolboxTests : RunTest
{
    [Fact]
    public void TheCipherAgreesWithTheStandardOneAndRefusesABrokenText()
    {
        Random random = new(30);
        // The lengths lie around the 16-byte block: 15 bytes are padded to one block, 16 to two,
        // and none still gives one.
        foreach (var length in new[] { 0, 1, 15, 16, 17, 100, 4096 })
        {
            // These characters take one byte each in UTF-8, so the key is 16 bytes long.
            var key = new string([.. Enumerable.Range(0, 16).Select(_ => (char)random.Next('!', '~'))]);
            var plain = new byte[length];
            random.NextBytes(plain);
            using var standard = System.Security.Cryptography.Aes.Create();
            standard.Key = System.Text.Encoding.UTF8.GetBytes(key);
            // The key also serves as the initialisation vector, and AesEncrypt must match that
            // byte for byte.
            var expected = standard.EncryptCbc(plain, standard.Key);

            var enciphered = Cryptography.AesEncrypt(key, plain);
            Assert.Equal(expected, enciphered);
            Assert.Equal(plain, Cryptography.AesDecrypt(key, enciphered));
            // Changing the last byte scrambles the whole last block on decryption, which breaks
            // its padding. The fixed seed keeps the outcome the same on each run.
            enciphered[^1] ^= 0x5A;
            Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => Cryptography.AesDecrypt(key, enciphered));
        }
    }

    /// <summary>
    /// Fractions are dropped, and the hour appears when asked for or once it is reached: 3725 s is
    /// 1 h, 2 min and 5 s.
    /// </summary>
    [Theory]
    [InlineData(75.9f, false, "01:15")]
    [InlineData(75, true, "00:01:15")]
    [InlineData(3725, false, "01:02:05")]
    public void ClockTexts(float seconds, bool showHour, string expected) =>
        Assert.Equal(expected, AppGameHelper.CaculateTime(seconds, showHour));

    [Theory]
    [InlineData(1080, 2400, true, false)]
    [InlineData(1280, 720, false, false)]
    [InlineData(2048, 1536, false, true)]
    public void ScreenShapes(int width, int height, bool isLong, bool isWide)
    {
        Run.Resize(new(width, height));
        Assert.Equal((isLong, isWide), (AppGameHelper.ScreenLong(), AppGameHelper.ScreenWide()));
    }

    [Fact]
    public void MessagesGoToTheConsoleWhileThereIsOneAndItScrollsToTheNewest()
    {
        Debugger.EnableScreenOutput();
        for (var i = 1; i <= 50; i++)
            Debugger.Warn("line {0}", i);
        Frames(50);
        var newest = Run.Root.Descendants().OfType<Text>().Last();
        Assert.Equal("#### line 50", newest.Value);
        Assert.Equal(720, newest.WorldPosition.Y + newest.PreferredSize.Y, 0.1f);

        Debugger.DisableScreenOutput();
        // Without arguments the text must not be treated as a format, or {stay} would fail. This
        // is the sole logged entry, so the fifty warnings went to the console alone.
        Debugger.Error("braces {stay}");
        Assert.Equal([(LogLevel.Error, "#### braces {stay}")], Outside.Logged);
    }

    [Fact]
    public void AddressesFollowTheDeployment()
    {
        Assert.Equal("/data2/data3/7", string.Format(AppConfig.WinDealGitHubLoadUrl, 3, 7));
        Run.Keep(new Deployment { ContentHost = "http://localhost", StoreHost = "http://localhost" });
        Assert.Equal("http://localhost/data1/data3/7", string.Format(AppConfig.SpiderWinDealGitHubLoadUrl, 3, 7));
        // The referrer is itself a query inside a query, so its = and & are escaped as %3D and
        // %26.
        Assert.StartsWith("http://localhost/store/apps/details?id=app&referrer=utm_source%3DQ%26",
            string.Format(AppConfig.AppMoreGameLink, "app", "Q"));
    }
}
