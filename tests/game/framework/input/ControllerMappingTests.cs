/*
 * Checks which device the mapping takes as each player's current controller and which glyphs it
 * then reports for an action. Each check drives devices through Devices, runs frames so that the
 * change is taken up, then reads Mapping or the strings that Watcher wrote into told. The bindings
 * come from Fixture, which gives the keyboard no Config and the second player nothing but OK;
 * expected values rest on those gaps.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class ControllerMappingTests() : PadTest(Fixture)
{
    private const string Fixture = """
        buttons: [OK, Cancel, Top, Bottom, Back, Exit, TalkLog, Eye, Pouch, MenuGallery, MenuLog, MenuMemory, Use,
          Quit, Config, Up, Down, Left, Right]
        axes: { AxisX: 0.2, AxisY: 0.2, CameraX: 0.2, CameraY: 0.2 }
        players:
          - keyboard: { OK: Enter, Eye: Shift+E, Right: Right, AxisX: [Left-, Right+] }
            pad: { OK: South, Eye: North, Config: West, Right: DPadRight, AxisX: LeftX }
          - keyboard: { OK: F }
            pad: { OK: South }
        """;

    private readonly List<string> told = [];

    private static Controller? Current => Mapping.currentController;

    [Fact]
    public void The_glyphs_start_with_the_keyboard_and_follow_the_device_used_last()
    {
        Watch("OK", "Eye", "Config");
        var pad = Devices.PlugPad();
        RunFrames(1);
        Assert.Same(Input.Keyboard, Current);
        Assert.Equal(["Enter", "Enter down", "Help", "-1"], Glyphs("OK"));
        // Eye is bound to Shift+E, so its record has E as the main key and LeftShift as the
        // modifier; an unmodified key such as Enter has Help in that place.
        Assert.Equal(["E", "E down", "LeftShift", "-1"], Glyphs("Eye"));

        Devices.Press(pad, PadButton.South);
        RunFrames(1);
        Assert.Same(Input.Pads[0], Current);
        // told was not cleared before, so this also shows that neither adding the handlers nor the
        // first keyboard frame sent a notice.
        Assert.Equal(["OK South", "Eye -", "Config West"], told);
        Assert.Equal(["South", "South down", "Help", "0"], Glyphs("OK"));
        // North has no glyph, so Eye shows none on the pad.
        Assert.Equal(["-", "-", "Help", "-1"], Glyphs("Eye"));
        Assert.Same(Input.GetPlayer(0), Mapping.GetCurrentMapByAction("OK")!.player);

        told.Clear();
        Devices.Press(Key.Enter);
        RunFrames(1);
        Assert.Same(Input.Keyboard, Current);
        Assert.Equal(["OK Enter", "Eye E"], told);
        // The keyboard binds no Config: its record keeps the pad's glyph.
        Assert.Equal("West", Mapping.GetCurrentMapByAction("Config")!.buttonName);
    }

    [Fact]
    public void The_second_player_changing_device_changes_only_their_current_controller()
    {
        Watch("OK");
        // The plugging order decides the owner here: the first pad goes to player 0, the second to
        // player 1.
        var first = Devices.PlugPad();
        var second = Devices.PlugPad();
        RunFrames(1);

        Devices.Press(Key.F);
        RunFrames(1);
        Assert.Same(Input.Keyboard, Mapping.currentController2P);
        Devices.Press(second, PadButton.South);
        RunFrames(1);
        Assert.Same(Input.GetPlayer(1).Pads[0], Mapping.currentController2P);
        Assert.Same(Input.Keyboard, Current);
        Assert.Empty(told);

        Devices.Press(first, PadButton.South);
        RunFrames(1);
        // Kept before the unplugging, because the current controller must remain this same object
        // once the pad is gone.
        var pad = Input.GetPlayer(0).Pads[0];
        Devices.UnplugPad(first);
        RunFrames(1);
        Assert.Same(pad, Current);
        Assert.Same(pad, Mapping.GetCurrentController(Input.GetPlayer(0)));
    }

    [Fact]
    public void An_action_without_a_record_has_no_glyphs_and_takes_no_handlers()
    {
        // Jump is not among the buttons in Fixture, so it has no record: the lookup gives null,
        // while adding or removing a handler throws.
        Assert.Null(Mapping.GetCurrentMapByAction("Jump"));
        Assert.Throws<ArgumentException>(() => Mapping.AddChangeInputMapHandler("Jump", new Watcher(told)));
        Assert.Throws<ArgumentException>(() => Mapping.RemoveChangeInputMapHandler("Jump", new Watcher(told)));
        Assert.True(Mapping.SetMaxPlayer(2));
        Assert.Equal(2, Mapping.maxPlayer);
    }

    [Theory]
    [InlineData(ControllerKind.Keyboard, "ckeyboard", "dkeyboard")]
    [InlineData(ControllerKind.Pad, "cjoypad", "djoypad")]
    [InlineData(ControllerKind.Mouse, "cmouse", null)]
    public void Each_kind_of_device_has_its_notice_icons(ControllerKind kind, string connect, string? disconnect)
    {
        Assert.Equal(connect, ControllerMappingCenter.ConnectIcon(kind));
        Assert.Equal(disconnect, ControllerMappingCenter.DisconnectIcon(kind));
    }

    /// <summary>
    /// Puts one Watcher on all the actions, so told shows the order of notices across actions too.
    /// </summary>
    private void Watch(params string[] actions)
    {
        var watcher = new Watcher(told);
        foreach (var action in actions)
            Mapping.AddChangeInputMapHandler(action, watcher);
    }

    /// <summary>
    /// Needs an action that has a record. A missing sprite becomes "-", and the button id is -1
    /// where no pad glyph is shown.
    /// </summary>
    private static string[] Glyphs(string action)
    {
        var set = Mapping.GetCurrentMapByAction(action)!;
        return [set.mainKey?.Name ?? "-", set.mainPressKey?.Name ?? "-", $"{set.modifyKeyCode}", $"{set.buttonId}"];
    }

    private sealed class Watcher(List<string> told) : IChangeInputMapHandler
    {
        public void OnChangeInputName(ControllerMappingCenter.ActionButtonNameSet nameSet) =>
            told.Add($"{nameSet.actionName} {nameSet.mainKey?.Name ?? "-"}");
    }
}
