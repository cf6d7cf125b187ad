using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Hal on the night road, exploring, with searchable objects put beside him, each with one script that can run.</summary>
public abstract class SearchTest : HalTest
{
    protected SearchTest()
    {
        Element(RegisteredUIID.SEARCH_SCREEN);
        Element(RegisteredUIID.ACTION_SCREEN);
        RunFrames(1);
        Screens.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.SEARCH);
        RunFrames(1);
    }

    /// <summary>A bare element of the id, closed, standing for the screen the menus bring when the game has none.</summary>
    private static void Element(RegisteredUIID id)
    {
        var screens = new List<DCScriptlet>();
        Scenes.FindAll(screens, includeInactive: true);
        if (screens.Any(s => s.selfUIID == id))
            return;
        var obj = new SceneObject(id.ToString());
        obj.SetActive(false);
        obj.AddComponent<DCScriptlet>().selfUIID = id;
        obj.SetActive(true);
    }

    /// <summary>Warps Hal to x on the flat of the road and lets him stand.</summary>
    protected void PlaceHal(float x)
    {
        var point = new SceneObject("Start") { Layer = Layers.NameToLayer("GroundA") };
        point.Transform.Position = new Vector3(x, -58f, 0f);
        Hal.SpecifyPosition(point.Transform);
        Settle();
        RunFrames(2);
        // The camera comes to rest, so a point of the world stays under the same pixel from frame to frame.
        var camera = FollowCamera.Main!.Transform;
        for (var frame = 0; frame < CameraRestFrames; frame++)
        {
            var before = camera.Position;
            RunFrames(1);
            if (camera.Position == before)
                break;
        }
    }

    private const int CameraRestFrames = 120;

    protected static DCScriptletController Screens => DCScriptletController.Instance!;

    protected static RequestLockPatternID LockPattern => InputReceptor.Instance!.GetLockPattern();

    /// <summary>The first object of the name, inactive ones too.</summary>
    protected static SceneObject Named(string name)
    {
        var all = new List<Transform>();
        Scenes.FindAll(all, includeInactive: true);
        return all.Find(t => t.SceneObject.Name == name)!.SceneObject;
    }

    /// <summary>A searchable box standing on the road at x, with its approach offsets.</summary>
    protected static NCDioramaScriptlet Searchable(string name, float x, float offsetLeft = 20f, float offsetRight = 20f,
        float z = 0f, string group = "")
    {
        var obj = new SceneObject(name) { Layer = Layers.NameToLayer("Searchable") };
        obj.Transform.Position = new Vector3(x, -45f, z);
        var box = obj.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(16f, 30f), true);
        var script = obj.AddComponent<MultiMethodScript>();
        script.settings.Add(obj.AddComponent<EventSettings>());
        var diorama = obj.AddComponent<NCDioramaScriptlet>();
        (diorama.offsetLeft, diorama.offsetRight, diorama.searchGroup) = (offsetLeft, offsetRight, group);
        diorama.actionList.Add(script);
        return diorama;
    }
}
