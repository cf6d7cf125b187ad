using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lamplight.Game;
using SDL;
using Lamplight.Tests.Storage;
using static SDL.SDL3;

namespace Lamplight.Tests;

/// <summary>The card game for two on two pads that SDL makes, from the title through a whole battle.</summary>
public sealed unsafe class VoltaPadTests : IDisposable
{
    private const int Left = 0;
    private const int Right = 1;
    // The two sides press fire to different beats, so that the battle is not one side's mirror of the other.
    private const int LeftFiresEvery = 4;
    private const int RightFiresEvery = 7;
    private const int PressFrames = 2;
    // Six minutes: long enough for the damage, which grows with the battle's length, to end even a battle of two
    // sides that mostly miss and pick up heals.
    private const int FightFrames = 60 * 360;
    private const int BattleSeed = 3;

    // The keyboard's side hops up and down, a few frames each second, and otherwise holds still for the pad's
    // shots: it has flown when it has covered this much.
    private const int HopFrames = 6;
    private const float SteeredAtLeast = 20f;

    private static readonly int[] RumbleSeen = new int[2];

    private readonly TempFolder data = new();
    private readonly SdlInputHost host;
    private readonly SDL_JoystickID[] ids = new SDL_JoystickID[2];
    private readonly SDL_Joystick*[] pads = new SDL_Joystick*[2];

    public VoltaPadTests()
    {
        host = new SdlInputHost(dataFolder: data.Root);
        Array.Clear(RumbleSeen);
    }

    [Fact]
    public void Two_players_on_two_pads_build_their_decks_and_fight_to_the_end_and_the_right_pad_rumbles()
    {
        NightRoad.Open(() => host.RunFrames(1));
        Plug(Left, "Left Pad");
        Plug(Right, "Right Pad");
        ToTwoPlayerSelection();
        for (var i = 0; i <= Deck.SLOT_COUNT; i++)
        {
            Tap(Left);
            Tap(Right);
        }
        host.RunUntil(() => Battle.isPlaying, 60 * 10, "the battle's start");
        Assert.Equal(0, RumbleSeen[Right]);

        // The left pad holds its place; the right one drifts up and down; both fire all the time, each to its beat.
        Fight(frame =>
        {
            SDL_SetJoystickVirtualAxis(pads[Right], (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, Drift(frame));
            SDL_SetJoystickVirtualButton(pads[Left], (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, frame % LeftFiresEvery < PressFrames);
            SDL_SetJoystickVirtualButton(pads[Right], (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, frame % RightFiresEvery < PressFrames);
        });
        Assert.True(RumbleSeen[Right] > 0, "The right pad never rumbled.");
        ToTitleUncounted();
    }

    [Fact]
    public void Two_players_on_a_pad_and_the_keyboard_s_second_keys_build_their_decks_and_fight_to_the_end()
    {
        NightRoad.Open(() => host.RunFrames(1));
        Plug(Left, "Only Pad");
        ToTwoPlayerSelection();
        for (var i = 0; i <= Deck.SLOT_COUNT; i++)
        {
            Tap(Left);
            TapKey(SDL_Keycode.SDLK_F);
        }
        host.RunUntil(() => Battle.isPlaying, 60 * 10, "the battle's start");

        // The pad drifts sideways and the keyboard's side up and down on W and S; both fire all the time, each to
        // its beat.
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        Fight(frame =>
        {
            SDL_SetJoystickVirtualAxis(pads[Left], (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, Drift(frame));
            var up = frame / 60 % 2 == 0;
            if (frame % 60 == 0)
                Key(up ? SDL_Keycode.SDLK_W : SDL_Keycode.SDLK_S, true);
            else if (frame % 60 == HopFrames)
                Key(up ? SDL_Keycode.SDLK_W : SDL_Keycode.SDLK_S, false);
            SDL_SetJoystickVirtualButton(pads[Left], (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, frame % LeftFiresEvery < PressFrames);
            Key(SDL_Keycode.SDLK_F, frame % RightFiresEvery < PressFrames);
            var y = Select.playerB!.aircraft!.BodyPosition.Y;
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
        });
        Assert.True(highest - lowest > SteeredAtLeast, $"The keyboard's side never flew: {lowest} to {highest}.");
        Assert.True(Select.playerA!.hp < 100f && Select.playerB!.hp < 100f, $"A side never hit: {Select.playerA!.hp} to {Select.playerB!.hp}.");
        ToTitleUncounted();
    }

    private VoltaOperator Operator => Scenes.FindFirst<VoltaOperator>()!;

    private SlotSelectMode Select => (SlotSelectMode)Operator.gameModeList[VoltaOperator.SelectKey];

    private BattleFieldMode Battle => (BattleFieldMode)Operator.gameModeList[VoltaOperator.BattleKey];

    private static short Drift(int frame) => (short)(frame / 60 % 2 == 0 ? 12000 : -12000);

    private void Plug(int index, string name)
    {
        var count = Input.Pads.Count;
        ids[index] = VirtualPads.Attach(name, &OnRumble, index);
        host.RunUntil(() => Input.Pads.Count == count + 1, 60, $"the pad {name} to be plugged in");
        pads[index] = SDL_OpenJoystick(ids[index]);
    }

    /// <summary>Comes to the card game as the television's two-player row brings Hal there, and opens the selection.</summary>
    private void ToTwoPlayerSelection()
    {
        var flags = NoSceneSaveData.Instance!;
        flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAYED, true);
        flags.setBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE, true);
        flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromHalRoom");
        flags.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
        Scenes.Load("Scenes/VoltaScene");
        host.RunFrames(3);
        WaitForKeys(RequestLockPatternID.VOLTA_TITLE);
        Tap(Left);
        WaitForKeys(RequestLockPatternID.VOLTA_SELECT);
        Assert.IsType<UserPlayerB>(Select.playerB);
    }

    private void Fight(Action<int> play)
    {
        // The same battle each run: the drops, spreads and knocks all come from the seeded draws.
        Rand.Seed(BattleSeed);
        for (var frame = 0; frame < FightFrames && !Battle.isGameSet; frame++)
        {
            play(frame);
            host.RunFrames(1);
        }
        Assert.True(Battle.isGameSet, $"Six minutes of fire did not end the battle: {Select.playerA!.hp} to {Select.playerB!.hp}.");
    }

    /// <summary>A battle of two players goes back to the title and leaves the story's opponents as they were.</summary>
    private void ToTitleUncounted()
    {
        var flags = NoSceneSaveData.Instance!;
        Assert.True(flags.getBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE));
        host.RunUntil(() => Operator.currentGameMode == Operator.gameModeList[VoltaOperator.TitleKey], 60 * 8, "the return to the title");
        Assert.False(flags.getBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_B));
    }

    /// <summary>A key goes down or up as SDL reports it from the window's keyboard.</summary>
    private static void Key(SDL_Keycode key, bool down)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.key = key;
        e.key.down = down;
        Assert.True(SDL_PushEvent(&e), "No key event: " + SDL_GetError());
    }

    private void TapKey(SDL_Keycode key)
    {
        Key(key, true);
        host.RunFrames(2);
        Key(key, false);
        host.RunFrames(2);
    }

    private void Tap(int pad)
    {
        SDL_SetJoystickVirtualButton(pads[pad], (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        host.RunFrames(2);
        SDL_SetJoystickVirtualButton(pads[pad], (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);
        host.RunFrames(2);
    }

    private void WaitForKeys(RequestLockPatternID pattern) => host.RunUntil(() =>
        InputReceptor.Instance!.GetLockPattern() == pattern && EventSequenser.Instance!.GetAliveCount(true) == 0, 600, $"the keys of {pattern}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnRumble(IntPtr userdata, ushort low, ushort high)
    {
        if (low > 0 || high > 0)
            RumbleSeen[(int)userdata]++;
        return true;
    }

    public void Dispose()
    {
        for (var i = 0; i < pads.Length; i++)
        {
            if (pads[i] != null)
                SDL_CloseJoystick(pads[i]);
            if (ids[i] != 0)
                SDL_DetachVirtualJoystick(ids[i]);
        }
        host.Dispose();
        data.Dispose();
    }
}
