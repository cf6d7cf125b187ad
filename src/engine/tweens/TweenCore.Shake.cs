namespace Lamplight.Engine;

// A shake runs through turning points about the start: each lies roughly opposite the last, turned by up to
// the randomness in degrees, as far out as the strength (less and less when it fades out), and the last is the start.
internal sealed partial class TweenCore
{
    private const int MinShakeTurns = 2;
    private const float HalfTurn = 180f;
    private const float DegreesToRadians = MathF.PI / 180f;

    public Vector2 ShakeStrength;
    public int ShakeVibrato;
    public float ShakeRandomness;
    public bool ShakeFadesOut;

    private int shakeTurn;
    private float shakeAngle;
    private Vector2 shakeFrom;
    private Vector2 shakeTo;

    /// <summary>Vibrato is turning points per second.</summary>
    private int ShakeTurns => Math.Max(MinShakeTurns, (int)(ShakeVibrato * Duration));

    private void BeginShake()
    {
        shakeTurn = 0;
        shakeAngle = Rand.Range(0f, 2f * HalfTurn);
        shakeFrom = Vector2.Zero;
        shakeTo = TurningPoint(1, ShakeTurns);
    }

    private Vector4 ShakeAt(double t)
    {
        var turns = ShakeTurns;
        var p = Math.Clamp(Eased(Progress(t)), 0f, 1f) * turns;
        if (p >= turns)
            return start;
        var turn = (int)p;
        while (shakeTurn < turn)
        {
            shakeTurn++;
            shakeFrom = shakeTo;
            shakeTo = TurningPoint(shakeTurn + 1, turns);
        }
        var offset = Vector2.Lerp(shakeFrom, shakeTo, p - turn);
        return start + new Vector4(offset, 0f, 0f);
    }

    private Vector2 TurningPoint(int index, int turns)
    {
        if (index >= turns)
            return Vector2.Zero;
        shakeAngle += HalfTurn + Rand.Range(-ShakeRandomness, ShakeRandomness);
        var size = ShakeFadesOut ? 1f - (index - 1f) / turns : 1f;
        var radians = shakeAngle * DegreesToRadians;
        return new Vector2(MathF.Cos(radians) * ShakeStrength.X, MathF.Sin(radians) * ShakeStrength.Y) * size;
    }
}
