namespace Lamplight.Engine;

/// <summary>One key of an authored curve: a value at a time, with the slopes the curve leaves and enters it at.</summary>
public struct CurveKey(float time, float value, float inTangent = 0f, float outTangent = 0f)
{
    public float Time = time;
    public float Value = value;

    /// <summary>The slope arriving at the key; infinite holds the previous key's value up to this one.</summary>
    public float InTangent = inTangent;

    /// <summary>The slope leaving the key; infinite holds this key's value up to the next one.</summary>
    public float OutTangent = outTangent;
}
