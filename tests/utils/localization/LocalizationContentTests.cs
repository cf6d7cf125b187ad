/*
 * Writes YAML files to a temporary content folder and loads them as a localization table and a
 * flip-book asset, to show that authored names reach the right fields.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>The package's authored assets as content files name them.</summary>
public sealed class LocalizationContentTests : EngineTest
{
    [Fact]
    public void TablesAndFlipBooksReadFromContentFiles()
    {
        // Registration comes before loading so that the type names in the YAML can be matched to
        // classes in that assembly.
        ContentTypes.Register(typeof(LocalizationTable).Assembly);
        using var content = new TempContent()
            .Write("data/words.yaml", "kind: asset\ntype: LocalizationTable\nrows:\n" +
                "  - { key: hi, en: Hello, ja: こんにちは, zh_cn: 你好 }\n  - { key: bye, en: Bye, ja: さようなら, zh_cn: 再见 }\n")
            .Write("data/blink.yaml", "kind: asset\ntype: FlipAnimInfo\nsecPerFrame: 0.2\n" +
                "triggers:\n  - { index: 1, name: shut }\n");
        Content.Use(content.Folder);
        var table = new LocalizationLookUpTable();
        table.AddLocalizationTable(Assets.Load<LocalizationTable>("data/words")!);
        // The language code has a hyphen, while the column in the file is zh_cn.
        table.SetLanguage("zh-cn");
        Assert.Equal(("你好", "再见"), (table.Get("hi"), table.Get("bye")));
        var blink = Assets.Load<FlipAnimInfo>("data/blink")!;
        Assert.Equal((0.2f, "shut"), (blink.secPerFrame, blink.triggers[0].name));
    }
}
