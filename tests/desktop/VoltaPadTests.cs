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
    private const int ButtonCount = 15;
    private const int AxisCount = 6;
    private const int Left = 0;
    private const int Right = 1;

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
        ids[Left] = Attach("Left Pad", Left);
        host.RunUntil(() => Input.Pads.Count == 1, 60, "the left pad to be plugged in");
        ids[Right] = Attach("Right Pad", Right);
        host.RunUntil(() => Input.Pads.Count == 2, 60, "the right pad to be plugged in");
        pads[Left] = SDL_OpenJoystick(ids[Left]);
        pads[Right] = SDL_OpenJoystick(ids[Right]);

        var flags = NoSceneSaveData.Instance!;
        flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAYED, true);
        flags.setBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE, true);
        flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromHalRoom");
        flags.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
        Scenes.Load("Scenes/VoltaScene");
        host.RunFrames(3);
        WaitForKeys(RequestLockPatternID.VOLTA_TITLE);
        var volta = Scenes.ActiveScene.GetRoot(0).GetComponent<VoltaOperator>()!;
        var select = (SlotSelectMode)volta.gameModeList[VoltaOperator.SelectKey];
        var battle = (BattleFieldMode)volta.gameModeList[VoltaOperator.BattleKey];

        Tap(Left);
        WaitForKeys(RequestLockPatternID.VOLTA_SELECT);
        Assert.IsType<UserPlayerB>(select.playerB);
        for (var i = 0; i <= Deck.SLOT_COUNT; i++)
        {
            Tap(Left);
            Tap(Right);
        }
        host.RunUntil(() => battle.isPlaying, 60 * 10, "the battle's start");
        Assert.Equal(0, RumbleSeen[Right]);

        // The left pad holds its place; the right one drifts up and down; both fire all the time.
        for (var frame = 0; frame < 60 * 180 && !battle.isGameSet; frame++)
        {
            SDL_SetJoystickVirtualAxis(pads[Right], (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, (short)(frame / 60 % 2 == 0 ? 12000 : -12000));
            var down = frame % 4 == 0;
            SDL_SetJoystickVirtualButton(pads[Left], (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, down);
            SDL_SetJoystickVirtualButton(pads[Right], (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, down);
            host.RunFrames(1);
        }
        Assert.True(battle.isGameSet, $"Three minutes of fire did not end the battle: {select.playerA!.hp} to {select.playerB!.hp}.");
        Assert.True(RumbleSeen[Right] > 0, "The right pad never rumbled.");
        Assert.True(flags.getBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE));
        host.RunUntil(() => volta.currentGameMode == volta.gameModeList[VoltaOperator.TitleKey], 60 * 8, "the return to the title");
        Assert.False(flags.getBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_B));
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

    private static SDL_JoystickID Attach(string name, int index)
    {
        var utf8 = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* namePointer = utf8)
        {
            var desc = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                naxes = AxisCount,
                nbuttons = ButtonCount,
                button_mask = (1u << ButtonCount) - 1,
                axis_mask = (1u << AxisCount) - 1,
                name = namePointer,
                userdata = index,
                Rumble = &OnRumble,
            };
            var id = SDL_AttachVirtualJoystick(&desc);
            Assert.True(id != 0, "No virtual pad: " + SDL_GetError());
            return id;
        }
    }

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
