namespace Lamplight.Engine;

/// <summary>
/// An orthographic view of the world centred on its object, drawn each frame into a render texture or, by
/// default, into the scene picture. Cameras draw in ascending order; each sees the layers of its mask.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultOrthographicSize = Display.PictureHeight / 2f;
    public const int EveryLayer = -1;

    /// <summary>Half the view's height in world units; the width follows the target's aspect.</summary>
    public float OrthographicSize = DefaultOrthographicSize;

    public Color ClearColor = Color.Black;

    /// <summary>Whether the camera clears its target before drawing; later cameras on one target usually do not.</summary>
    public bool ClearsTarget = true;

    /// <summary>The layers drawn, one bit per layer of <see cref="SceneObject.Layer"/>.</summary>
    public int CullingMask = EveryLayer;

    /// <summary>Cameras with lower orders draw first.</summary>
    public int Order;

    /// <summary>Where the camera draws; none means the scene picture.</summary>
    public RenderTexture? Target;

    /// <summary>The layers whose renderers are lit: multiplied by the ambient light and the lights this camera sees.</summary>
    public int LitLayers;

    /// <summary>The light on lit layers where no lamp reaches.</summary>
    public Color AmbientLight = Color.White;

    /// <summary>Lit sprites show the lamps' light in this many steps a unit, dithered between them; 0: smooth.</summary>
    public int LightSteps;

    /// <summary>Whether bloom and chromatic aberration are laid over this camera's picture, after its passes.</summary>
    public bool PostProcessed;

    /// <summary>Full-screen passes run in order over the picture after it is drawn.</summary>
    public readonly List<ScreenPass> Passes = [];

    internal readonly long serial = SceneRenderer.NextSerial();
    internal KeptPicture? keptPicture;

    public RenderTexture RenderTarget => Target ?? Display.ScenePicture;

    /// <summary>The view's width and height in world units.</summary>
    public Vector2 ViewSize => new(2f * OrthographicSize * RenderTarget.Aspect, 2f * OrthographicSize);

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    public bool IsLit(int layer) => (LitLayers & (1 << layer)) != 0;

    /// <summary>From world space to clip space: the view around the camera, then the orthographic projection.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var position = Transform.Position;
            var half = ViewSize * 0.5f;
            var view = Matrix4x4.CreateTranslation(-position.X, -position.Y, 0f) *
                       Matrix4x4.CreateRotationZ(-Transform.Angle * (MathF.PI / 180f));
            return view * Matrix4x4.CreateOrthographicOffCenter(-half.X, half.X, -half.Y, half.Y, -1f, 1f);
        }
    }

    /// <summary>Where a world point lands in the target, in pixels from its lower-left corner.</summary>
    public Vector2 WorldToTarget(Vector3 world)
    {
        var clip = Vector2.Transform(new Vector2(world.X, world.Y), ViewProjection);
        var target = RenderTarget;
        return new Vector2((clip.X + 1f) * 0.5f * target.Width, (clip.Y + 1f) * 0.5f * target.Height);
    }

    /// <summary>The world point seen at a pixel position of the target, on the plane z = 0.</summary>
    public Vector3 TargetToWorld(Vector2 pixel)
    {
        var target = RenderTarget;
        var clip = new Vector2(pixel.X / target.Width * 2f - 1f, pixel.Y / target.Height * 2f - 1f);
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var world = Vector2.Transform(clip, inverse);
        return new Vector3(world, 0f);
    }

    protected internal override void OnHostEnable() => SceneRenderer.Add(this);

    protected internal override void OnHostDisable()
    {
        SceneRenderer.Remove(this);
        keptPicture?.Forget();
    }
}
