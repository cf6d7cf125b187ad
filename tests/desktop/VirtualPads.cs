using SDL;
using static SDL.SDL3;

namespace Lamplight.Tests;

/// <summary>Real SDL virtual pads of the standard shape, plugged in for the tests that play on pads.</summary>
public static unsafe class VirtualPads
{
    public const int ButtonCount = 15;
    public const int AxisCount = 6;

    /// <summary>Plugs in a pad with every button and axis, whose rumble goes to the callback with its index.</summary>
    public static SDL_JoystickID Attach(string name, delegate* unmanaged[Cdecl]<IntPtr, ushort, ushort, SDLBool> rumble, int index = 0)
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
                Rumble = rumble,
            };
            var id = SDL_AttachVirtualJoystick(&desc);
            Assert.True(id != 0, "No virtual pad: " + SDL_GetError());
            return id;
        }
    }
}
