using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

/// <summary>
/// A test on a base system with the flag store, the slot manager and the settings store, saving into a data
/// folder of its own. The scene "Base" also holds a savable object named Box.
/// </summary>
public abstract class SaveTest : FrameworkTest
{
    protected const string Working = "savedatas/999_auto";
    protected const string User = "savedatas/900_user";

    private readonly TempFolder data;

    protected SaveTest()
        : this(new TempFolder())
    {
    }

    private SaveTest(TempFolder data)
        : base(data.Root)
    {
        this.data = data;
        DefineScene("Base", BuildBase);
        DefineScene("Second", b => b.Root("Crate").AddComponent<FCSavableScriptlet>());
        StartBase();
    }

    /// <summary>Loads the base scene, lets the player explore and watches the toasts that come up.</summary>
    protected void StartBase()
    {
        LoadAndStart("Base");
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.SEARCH);
        var watcher = new UIWatcher([]) { OnStartOpen = _ => shown.Add(Describe(NotificationPost.Instance!.currentNotice!)) };
        DCScriptletController.Instance!.AddChangedUIIDHandler(RegisteredUIID.NOTICE_TEXT, watcher);
    }

    private readonly List<string> shown = [];

    protected string DataFolder => data.Root;

    /// <summary>Every toast shown so far, as "TYPE, icon: text", after the frames that bring up those posted last.</summary>
    protected List<string> Toasts()
    {
        RunFrames(4);
        return shown;
    }

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    protected static DataSaver Saver => DataSaver.Instance!;

    protected static ConfigSaveData Config => ConfigSaveData.Instance!;

    protected static SBox Box => SBox.I();

    /// <summary>A grid of two by two cells, small enough to write a thousand times.</summary>
    protected static ImageSaveDataAtlas SmallAtlas() => new()
    {
        width = 2,
        height = 2,
        imageRects =
        [
            new() { id = SaveIDWithImageValue.GAME_THUMBNAIL, x = 0, y = 0 },
            new() { id = SaveIDWithImageValue.MEMORY_SHOES, x = 1, y = 0 },
            new() { id = SaveIDWithImageValue.MEMORY_POLE, x = 0, y = 1 },
        ],
    };

    protected virtual ImageSaveDataAtlas Atlas() => SmallAtlas();

    /// <summary>The bytes of the small atlas's whole picture, four to a pixel.</summary>
    protected static int SmallAtlasBytes => SmallAtlas().GetBaseTextureWidth() * SmallAtlas().GetBaseTextureHeight() * 4;

    /// <summary>A 256x144 picture of one grey.</summary>
    protected static Texture Picture(byte shade)
    {
        var picture = new Texture(ImageSaveDataAtlas.TEXTURE_WIDTH, ImageSaveDataAtlas.TEXTURE_HEIGHT);
        var pixels = picture.EditPixels();
        pixels.Fill(shade);
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = byte.MaxValue;
        return picture;
    }

    /// <summary>An autosave, written, with its notices delivered.</summary>
    protected void Autosave() => Save(backup: false, "");

    protected void Backup(string name) => Save(backup: true, name);

    protected void Save(bool backup, string name, string state = "")
    {
        Saver.SaveAll(Picture(40), backup, name, state);
        Box.SaveWait();
        RunFrames(1);
    }

    protected bool Exists(string path) => File.Exists(Path.Combine(DataFolder, path)) || Directory.Exists(Path.Combine(DataFolder, path));

    protected SummarySaveData Summary(string folder)
    {
        var summary = new SummarySaveData(DataSaver.MakeSaveDirPath(folder), folder, null);
        Assert.True(summary.Load(), $"the summary of {folder} reads");
        return summary;
    }

    private static string Describe(NotificationPost.Notice notice) => $"{notice.type}, {notice.icon}: {notice.text}";

    private void BuildBase(CodeTemplate.Builder b)
    {
        var root = BaseSystem(b);
        root.AddComponent<InputReceptor>();
        root.AddComponent<DCScriptletController>();
        var post = root.AddComponent<NotificationPost>();
        // Each toast gives way in the frame after it shows, so a test sees every one of them.
        post.duration = 0;
        post.iconNames =
        [
            new() { name = SaveNotices.SaveIcon, sprite = new Sprite { Rect = new Rect(0, 0, 12, 10) } },
            new() { name = SaveNotices.LoadFailedIcon, sprite = new Sprite { Rect = new Rect(0, 0, 12, 10) } },
        ];
        Panel.On(b.Root("Toast"), RegisteredUIID.NOTICE_TEXT, open: false, 0f, 0f);
        Panel.On(b.Root("Unset"), RegisteredUIID.CONFIG_UNSET, open: false, 0f, 0f);
        Panel.On(b.Root("RedLabel"), RegisteredUIID.RED_SUPPORTING_TEXT, open: false, 0f, 0f);
        root.AddComponent<PostEffectController>();
        root.AddComponent<NoSceneSaveData>().imageAtlas = Atlas();
        root.AddComponent<DataSaver>();
        root.AddComponent<ConfigSaveData>();
        b.Root("Box").AddComponent<FCSavableScriptlet>();
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            data.Dispose();
        }
    }
}
