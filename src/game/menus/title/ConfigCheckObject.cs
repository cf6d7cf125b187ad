/*
 * Sets up the title's look in FCStart and starts its music in the first FCUpdate. Both ask the
 * Morning property, which reads the ending flag from DataSaver afresh each time.
 */
namespace Lamplight.Game;

/// <summary>
/// The title's backdrop: night, or daybreak once a slot has reached the fourth ending, and the music of the one
/// it shows, started on its first frame.
/// </summary>
public sealed class ConfigCheckObject : FCScriptlet
{
    public const string LightParameter = "_Llight";
    public const string MorningParameter = "_Morning";
    public const string NightMusic = "Title";
    public const string MorningMusic = "City";

    public ParticleEmitter? fubuki;
    public Material? bgA;
    public Material? bgB;
    public Material? bgC;
    public Material? bgD;
    public SceneObject? endingSet;
    public SceneObject? moon;
    public bool oneFrame;

    /// <summary>
    /// Without a DataSaver this counts as night.
    /// </summary>
    private static bool Morning => DataSaver.Instance?.isED4 ?? false;

    public override void FCAwake()
    {
        base.FCAwake();
        // Start-only scriptlets get no frame updates, and the music is started from FCUpdate.
        isStartOnly = false;
    }

    public override void FCStart()
    {
        base.FCStart();
        bgB?.SetFloat(LightParameter, 0f);
        bgC?.SetFloat(LightParameter, 0f);
        bgD?.SetFloat(LightParameter, 0f);
        // Night values are written first in either case, so the materials do not depend on what
        // they held before; daybreak then overrides them.
        SetMorning(0f);
        if (!Morning)
            return;
        endingSet?.SetActive(true);
        moon?.SetActive(false);
        SetMorning(1f);
        fubuki?.Play();
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        // Set once the music has been requested, so later frames do not start it again.
        if (oneFrame)
            return;
        SyncBGMPlayer.Instance?.Play(Morning ? MorningMusic : NightMusic, 1f, 0f, Ease.Unset, Ease.Unset, 0f, null);
        oneFrame = true;
    }

    private void SetMorning(float value)
    {
        bgA?.SetFloat(MorningParameter, value);
        bgB?.SetFloat(MorningParameter, value);
        bgC?.SetFloat(MorningParameter, value);
        bgD?.SetFloat(MorningParameter, value);
    }
}
