using System.Security.Cryptography;
using System.Xml.Linq;

namespace Quillmere.Desktop;

/// <summary>Loads what the first picture needs on other cores, while the main thread waits for its window.</summary>
static class WarmUp
{
    public static void Begin()
    {
        Task.Run(Drawing);
        Task.Run(Records);
    }

    static void Drawing()
    {
        using var lettering = Raster.Paint(Vector2.One, canvas =>
        {
            Typesetter.Shipped.Paint(canvas, "Q", size: 24, bold: false);
            Typesetter.Shipped.Paint(canvas, "Q", size: 24, bold: true);
        });
        AssetFolder.Shipped.LoadSprite(GameWindow.IconPath);
    }

    static void Records()
    {
        using var cipher = Aes.Create();
        cipher.EncryptEcb([], PaddingMode.PKCS7);
        _ = XElement.Parse("<record/>");
        _ = AppGameRoot.Templates;
        _ = DateTime.Now;
    }
}
