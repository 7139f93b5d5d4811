using System.Security.Cryptography;
using System.Xml.Linq;

namespace Quillmere.Desktop;

/// <summary>Loads what the first picture needs on other cores, while the main thread waits for its window.</summary>
static class WarmUp
{
    /// <summary>Starts the work; the task ends when all of it has.</summary>
    public static Task Begin() => Task.WhenAll(Task.Run(Drawing), Task.Run(Records));

    static void Drawing() => Parallel.Invoke(
        () => Raster.Of(Typesetter.Shipped, "Q", fontPixels: 24, bold: false).Dispose(),
        () => Raster.Of(Typesetter.Shipped, "Q", fontPixels: 24, bold: true).Dispose());

    static void Records()
    {
        using var cipher = Aes.Create();
        cipher.EncryptEcb([], PaddingMode.PKCS7);
        _ = XElement.Parse("<record/>");
        _ = AppGameRoot.Templates;
        _ = DateTime.Now;
    }
}
