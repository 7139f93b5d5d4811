/*
 * Checks which language the texts come from and what is shown when a text is missing or malformed.
 * The constructor plants a configuration and three tables as assets, and the texts are then
 * reached through Texts, LanguageService or a LanguageText attached to a label. What can't be
 * found is collected in Missing.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests;

public class LanguageTests : RunTest
{
    public LanguageTests()
    {
        // The base constructor has launched the run by now, so this works only while texts are
        // loaded on first use.
        Outside.TextAssets["LocalizationConfig"] = """{"Default": "French", "a": "Chinese"}""";
        Outside.TextAssets["Localization/English/UI"] = """{"Day": "Day {0}", "Broken": "{1}"}""";
        Outside.TextAssets["Localization/French/UI"] = """{"Day": "Jour {0}"}""";
        Outside.TextAssets["Localization/Chinese/UI"] = """{"Day": "第{0}天"}""";
    }

    [Theory]
    [InlineData("English", "Day 5")]
    [InlineData("ChineseSimplified", "第5天")]
    [InlineData("ChineseTraditional", "Jour 5")]
    public void UsesTheDeviceLanguageOrElseTheDefault(string device, string expected)
    {
        Outside.SystemLanguage = device;
        Assert.Equal(expected, Texts.UI("Day", 5));
    }

    [Fact]
    public void WhatIsMissingOrMalformedIsReportedAndFallsBack()
    {
        Outside.TextAssets["Localization/English/Help"] = "{";
        var texts = LanguageService.Instance;
        Assert.Equal(("Day {0}", "Day "), (texts.GetValueByKey("Day"), texts.GetTextFromFile("UI", "Day")));
        // "{1}" asks for a second argument where one is given, so formatting fails and the
        // fallback is used.
        Assert.Equal(("a", "b"), (texts.GetFromFile("Tips", "Day", "a"), texts.GetFromFile("UI", "Broken", "b", 1)));

        var label = NewCanvas().Add(new Text("As laid out"));
        var binding = label.Attach(new LanguageText("UI", "Night"));
        Frames();
        Assert.Equal("As laid out", label.Value);
        binding.SetText("UI", "Day", 2);
        Assert.Equal("Day 2", label.Value);
        Assert.Equal(["Localization/English/Help", "Tips", "UI/Broken", "UI/Night"], Missing);
    }
}
