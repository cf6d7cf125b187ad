namespace Lamplight.Game;

/// <summary>The water pipes' level: filled and drained in steps, between its lowest and highest mark.</summary>
public sealed class WaterPipe2ExternalMethods : NCScriptlet
{
    public const int WATER_UP_COUNT = 4;
    public const int WATER_DOWN_COUNT = 3;
    public const int WATER_MAX_COUNT = 10;
    public const int WATER_MIN_COUNT = 1;

    public void UpWater() => ChangeWater(WATER_UP_COUNT);

    public void DownWater() => ChangeWater(-WATER_DOWN_COUNT);

    private static void ChangeWater(int by)
    {
        if (NoSceneSaveData.Instance is not { } flags)
            return;
        var level = flags.getIntValue(SaveIDWithIntValue.WATER_HEIGHT) + by;
        flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, Math.Clamp(level, WATER_MIN_COUNT, WATER_MAX_COUNT));
    }
}
