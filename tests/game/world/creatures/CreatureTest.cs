using Lamplight.Game;
using Opcode = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Tests;

/// <summary>
/// Creatures from their content templates, put on the night road beside Hal, with the game's base system: their
/// real clips, states, bodies and sounds, moved by physics steps and by the player's keys.
/// </summary>
public abstract class CreatureTest : PlayTest
{
    // The road is flat from here to the east wall, 60 units below the picture's middle.
    protected const float FlatFrom = 210f;
    protected const float RoadY = -60f;

    /// <summary>A creature's template, placed standing on the road at x.</summary>
    protected static SceneObject Spawn(string template, float x, float y = RoadY)
    {
        var obj = SceneObject.Instantiate(Assets.Load<Template>("templates/creatures/" + template)!);
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj;
    }

    /// <summary>A point of the scene, tagged as the creatures recognise it.</summary>
    protected static Transform Point(string name, float x, float y = RoadY, string tag = "Untagged")
    {
        var obj = Put(name, new Vector2(x, y));
        obj.Tag = tag;
        return obj.Transform;
    }

    /// <summary>Hal, warped onto the flat of the road and standing still there.</summary>
    protected void PutHal(float x)
    {
        Hal.SpecifyPosition(Point("HalHere", x, RoadY + 4f));
        RunUntil(() => Hal.footCollider!.isGround, "Hal to stand on the road");
    }

    /// <summary>
    /// An item in Hal's hand: each use by the player's key runs the commands its script would, as the item-use
    /// button of the search screen has them run.
    /// </summary>
    protected static void HoldItem(Func<EventSettings.MethodInfo[]> commands)
    {
        var script = Put("Item", Vector2.Zero).AddComponent<MultiMethodScript>();
        Receptor.AddVoidHandler(InputRequestID.USE, new ItemUse(script, commands));
    }

    /// <summary>The bottle: each use lets a shrimp fall from Hal's hands.</summary>
    protected static void HoldBottle() => HoldItem(() =>
        [new EventSettings.MethodInfo { type = Opcode.CREATE_OBJECT, targetTemplate = ShrimpTemplate, offset3 = new Vector3(6f, 20f, 0f) }]);

    protected static Template ShrimpTemplate => Assets.Load<Template>("templates/creatures/Shrimp")!;

    protected static ClipAnimationController Controller(SceneObject creature) =>
        creature.GetComponent<ClipAnimationController>()!;

    protected static CharactorState State(SceneObject creature) => Controller(creature).currentState;

    protected void Tap(Key key)
    {
        Host.Input.Press(key);
        RunFrames(1);
        Host.Input.Release(key);
        RunFrames(1);
    }

    /// <summary>How many times the state was entered, left and held for a physics step, from any sender, from now on.</summary>
    protected static StateCount Count(CharactorState state)
    {
        var count = new StateCount();
        StateReceptor.Instance!.AddHandler(state, count);
        return count;
    }

    private sealed class ItemUse(MultiMethodScript script, Func<EventSettings.MethodInfo[]> commands) : IVoidRequestHandler
    {
        public void Request(InputRequestID requestKey, bool isLoop)
        {
            foreach (var command in commands())
                script.CallMethod(command);
        }
    }

    protected sealed class StateCount : IStateChangeHandler
    {
        public int Entered;
        public int Left;
        public int Steps;

        public void OnStateEnter(CharactorState state, SceneObject sender) => Entered++;

        public void OnStateExit(CharactorState state, SceneObject sender) => Left++;

        public void OnStateUpdate(CharactorState state, SceneObject sender) { }

        public void OnStateFixedUpdate(CharactorState state, SceneObject sender) => Steps++;
    }
}
