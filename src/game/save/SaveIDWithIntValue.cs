namespace Lamplight.Game;

/// <summary>The keys of the integer flags; a value is the key its flag is saved under, so it never changes.</summary>
public enum SaveIDWithIntValue
{
    UNSET = 0x0,
    CURRENT_LOG_POSITION = 0x1,
    KASEPEN_TALK_COUNT = 0xC00,
    KASEPEN_SHAKE_COUNT = 0xC01,
    ELEVATOR_POS = 0xE00,
    WATER_HEIGHT = 0xF00,
    WATER_TANK = 0xF01,
    ANT_FLOOR = 0xF10,
    BASKET_POS = 0x1000,
    FAKEALERT = 0x1101,
    PIPE_POS = 0x10F0,
    SAVEDATA_VERSION = 0xFFFF,
}
