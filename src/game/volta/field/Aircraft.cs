namespace Lamplight.Game;

/// <summary>
/// The craft a side flies: a body moved in the physics step at its speed and time scale, with a heading picture
/// for each of eight directions, four short rays that feel the field's walls, warps, hit shakes, stun sparks,
/// warning markers and the port that shots leave from.
/// </summary>
public sealed partial class Aircraft : FCScriptlet
{
    public const string WallLayer = "SubGroundA";

    private const float StartSpeed = 4f;
    private const float WallFeel = 10f;
    private const int WarpSteps = 4;
    private const float AimMarkerReach = 48f;
    private const float AimMarkerDepth = -20f;
    private const float LoserTurn = 15f;
    private const float LoserSpeed = 0.5f;
    private const float WinnerTurn = 1f;
    private const float WinnerSpeed = 1f;
    private const float StepShare = 0.5f;
    private const float TurnStep = 0.5f;
    private const float Creep = 0.01f;

    /// <summary>Where a warp may land.</summary>
    public static readonly Rect WarpArea = new(100f, 190f, 312f, 132f);

    public Body2D? rigidbody;
    public SpriteRenderer? renderer;
    public VoltaTemplates? templates;
    public Sprite? rightSprite;
    public Sprite? rightUpSprite;
    public Sprite? upSprite;
    public Sprite? leftUpSprite;
    public Sprite? leftSprite;
    public Sprite? leftDownSprite;
    public Sprite? downSprite;
    public Sprite? rightDownSprite;
    public Transform? Angler;
    public Transform? InjectionPort;
    public Transform? myCamera;
    public ParticleEmitter? Stun;

    public Vector3 defaultPos;
    public float speed = StartSpeed;
    public float currentTimeScale = 1f;
    public float deg;
    public int warpCount;
    public Vector2 warpPos;
    public float warpDeg;
    public Vector2 toMove;
    public Vector2 moveCalced;
    public int targetLayerMask;
    public bool colR;
    public bool colL;
    public bool colD;
    public bool colU;
    public bool isNearWall;
    public bool isWin;
    public bool isLose;

    private static readonly Vector2 rPoint = new(2f, 0f);
    private static readonly Vector2 lPoint = new(-2f, 0f);
    private static readonly Vector2 uPoint = new(0f, 2f);
    private static readonly Vector2 dPoint = new(0f, -2f);

    /// <summary>Where the body is now, in the field's plane.</summary>
    public Vector2 BodyPosition => rigidbody is not null ? rigidbody.Position : new Vector2(Transform.Position.X, Transform.Position.Y);

    public override void FCStart() => defaultPos = Transform.Position;

    public void SetSpeed(float value) => speed = value;

    public void Move(Vector2 steer)
    {
        isWin = false;
        isLose = false;
        toMove = steer;
    }

    /// <summary>The slow turn while a beam is out: half a degree toward the steering, creeping forward.</summary>
    public void AddDegMove(Vector2 steer)
    {
        isWin = false;
        isLose = false;
        var wanted = steer == Vector2.Zero ? 0f : MathF.Atan2(steer.Y, steer.X) * (180f / MathF.PI);
        var turn = DeltaAngle(deg, wanted);
        var step = turn > 0f ? TurnStep : turn < 0f ? -TurnStep : 0f;
        toMove = Creep * Direction(deg + step);
    }

    /// <summary>Turns the aiming part to the angle in degrees and puts the aim marker out along it.</summary>
    public void Angle(float degrees)
    {
        if (Angler is null)
            return;
        Angler.Angle = degrees;
        if (Target is not null)
        {
            var reach = AimMarkerReach * Direction(degrees);
            Target.Transform.LocalPosition = new Vector3(reach.X, reach.Y, AimMarkerDepth);
        }
    }

    /// <summary>Jumps to the point, kept on the field, and holds there with the heading for a few steps.</summary>
    public void Warp(Vector2 point, float degrees)
    {
        warpPos = new Vector2(Math.Clamp(point.X, WarpArea.X, WarpArea.XMax), Math.Clamp(point.Y, WarpArea.Y, WarpArea.YMax));
        warpDeg = degrees;
        warpCount = WarpSteps;
    }

    public void ResetBattle()
    {
        isWin = false;
        isLose = false;
        Place(new Vector2(defaultPos.X, defaultPos.Y));
        var walls = Layers.NameToLayer(WallLayer);
        targetLayerMask = walls < 0 ? 0 : PhysicsLayers.Bit(walls);
        speed = 0f;
        SetDisplayCount(MadeWarns);
        SetDisplayCount(0);
    }

    public void AutoMode(bool win)
    {
        if (win)
            isWin = true;
        else
            isLose = true;
    }

    public Template? GetTemplate(string name) => templates?.GetTemplate(name);

    /// <summary>Makes the named template at the injection port, turned as the port is.</summary>
    public SceneObject? CreateShot(string name)
    {
        var template = GetTemplate(name);
        if (template is null)
            return null;
        var shot = SceneObject.Instantiate(template);
        var port = InjectionPort ?? Transform;
        shot.Transform.Position = port.Position;
        shot.Transform.Rotation = port.Rotation;
        return shot;
    }

    public Transform GetInjectionPort() => InjectionPort ?? Transform;

    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        if (isLose)
        {
            toMove = Direction(deg + LoserTurn);
            speed = LoserSpeed;
        }
        if (isWin)
        {
            toMove = Direction(deg + WinnerTurn);
            speed = WinnerSpeed;
        }
        if (warpCount <= 0)
            Fly();
        else
        {
            Place(warpPos);
            deg = warpDeg;
            warpCount--;
        }
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        ShowHeading();
        FeelWalls();
    }

    /// <summary>The unit vector of a heading in degrees.</summary>
    public static Vector2 Direction(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>The signed shortest turn from one heading to another, in degrees from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }

    private void Fly()
    {
        var length = toMove.Length();
        var angle = MathF.Atan2(toMove.Y, toMove.X);
        var from = BodyPosition;
        moveCalced = from + speed * currentTimeScale * new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length * StepShare;
        rigidbody?.MoveTo(moveCalced);
        if (length > float.Epsilon)
            deg = angle * (180f / MathF.PI);
    }

    // A warp lands inside the field, so the body is set there directly rather than swept through what lies between.
    private void Place(Vector2 at)
    {
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        if (rigidbody is not null)
            rigidbody.Velocity = Vector2.Zero;
        moveCalced = at;
    }

    private void ShowHeading()
    {
        if (renderer is null)
            return;
        renderer.Sprite = deg switch
        {
            >= -22.5f and < 22.5f => rightSprite,
            >= 22.5f and < 67.5f => rightUpSprite,
            >= 67.5f and < 112.5f => upSprite,
            >= 112.5f and < 157.5f => leftUpSprite,
            >= -157.5f and < -112.5f => leftDownSprite,
            >= -112.5f and < -67.5f => downSprite,
            >= -67.5f and < -22.5f => rightDownSprite,
            _ => leftSprite,
        };
    }

    private void FeelWalls()
    {
        var at = BodyPosition;
        colR = Physics2D.Raycast(at + rPoint, Vector2.UnitX, WallFeel, targetLayerMask).IsHit;
        colL = Physics2D.Raycast(at + lPoint, -Vector2.UnitX, WallFeel, targetLayerMask).IsHit;
        colD = Physics2D.Raycast(at + dPoint, -Vector2.UnitY, WallFeel, targetLayerMask).IsHit;
        colU = Physics2D.Raycast(at + uPoint, Vector2.UnitY, WallFeel, targetLayerMask).IsHit;
        isNearWall = colR || colL || colD || colU;
    }
}
