using Quillmere.App;

namespace Quillmere.Tests;

/// <summary>A test that reads and plants stored records as XML.</summary>
public abstract class RecordTest : RunTest
{
    protected string StoredXml(string record) => Security.Decrypt(Run.Preferences.GetString(record));

    /// <summary>Starts the game again with a stored record of these elements.</summary>
    protected void RestartWith(string record, string elements)
    {
        Run.Preferences.SetString(record, Security.Encrypt($"<{record}>{elements}</{record}>"));
        Restart();
    }
}
