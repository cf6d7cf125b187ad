using Opcode = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Game;

// The awaited commands: each is a routine of its own, and the run goes on when it has ended.
public partial class MultiMethodScript
{
    private const float PollSeconds = 0.1f;

    // Reused, so that waiting on a walk or a key makes nothing new every poll.
    private Wait? poll;

    private Wait Poll => poll ??= Wait.Seconds(PollSeconds);

    /// <summary>The routine of one awaited command; an awaited opcode with nothing to do takes one frame.</summary>
    public IEnumerator CallYieldMethod(EventSettings.MethodInfo info) => info.type switch
    {
        Opcode.WAIT => EventWait(info.waitTime),
        Opcode.SKIP_FRAME => SkipFrame(info),
        Opcode.TALK_TEXT => Talk(info),
        Opcode.AUTO_TEXT => AutoTalk(info),
        Opcode.SCENE_TEXT => ShowSceneText(info),
        Opcode.SET_MOVE_PATHS => SetMovePath(info),
        Opcode.CHANGE_SCENE => ChangeScene(info),
        Opcode.TAKE_MEMORY => TakeMemory(info),
        Opcode.TAKE_ITEM => TakeItem(info),
        Opcode.USE_ITEM => UseItem(info),
        Opcode.LOOK_MEMORY => LookMemory(info),
        Opcode.SAVE => Save(info),
        Opcode.NEST_EVENT => NestEvent(info),
        Opcode.NEST_RAND_EVENT => NestRandEvent(info),
        Opcode.INPUT_RECEPTION => InputReception(info),
        Opcode.CAPTURE_OBJECT => CaptureObject(info),
        Opcode.CAPTURE_SCREEN => CaptureScreen(info),
        Opcode.EXTERNAL_WAIT => ExternalWait(info),
        _ => OneFrame(),
    };

    public IEnumerator SkipFrame(EventSettings.MethodInfo info)
    {
        for (var i = 0; i < info.skipCount; i++)
            yield return null;
    }

    /// <summary>A talk that the player pages through; a backup talk leaves the talk log alone.</summary>
    public IEnumerator Talk(EventSettings.MethodInfo info) => TalkRoutine(info, null);

    /// <summary>A talk that pages by itself, each text staying its entry of the volumes in seconds.</summary>
    public IEnumerator AutoTalk(EventSettings.MethodInfo info) => TalkRoutine(info, [.. info.volumes]);

    /// <summary>
    /// Hal walks the points; the command ends in the poll that finds him arrived, looking every tenth of a second,
    /// so that the next command follows his last step without a still frame between.
    /// </summary>
    public IEnumerator SetMovePath(EventSettings.MethodInfo info)
    {
        var hal = Hal.Instance;
        if (!Has(hal, info, "Hal to walk"))
            yield break;
        hal.SetMovePath(info.movePaths, info.moveSpeed);
        while (!hal.IsArrival())
        {
            yield return Poll;
            if (!Alive(hal))
                yield break;
        }
    }

    /// <summary>Waits for one request that the lock pattern and the tutorial let through.</summary>
    public IEnumerator InputReception(EventSettings.MethodInfo info)
    {
        var receptor = InputReceptor.Instance;
        if (!Has(receptor, info, "input receptor"))
            yield break;
        var handler = new InnerVoidRequestHandler { requestID = info.inputRequestID };
        receptor.AddVoidHandler(info.inputRequestID, handler);
        while (!handler.isTrigger)
            yield return Poll;
        receptor.RemoveVoidHandler(info.inputRequestID, handler);
    }

    /// <summary>A picture of the object, or of where Hal stands, by the object camera; taken in the next frame.</summary>
    public IEnumerator CaptureObject(EventSettings.MethodInfo info)
    {
        var camera = ObjectCaptureCamera.Instance;
        if (!Has(camera, info, "object camera"))
            yield break;
        if (info.targetDiorama is not null)
        {
            if (!Has(info.targetDiorama, info, nameof(info.targetDiorama)))
                yield break;
            camera.Take(info.imageKey, info.targetDiorama, info.cameraOffset, ObjectCaptureCamera.REQUEST_CAPTURE);
        }
        else if (Has(Hal.Instance, info, "Hal to picture"))
        {
            camera.Take(info.imageKey, Hal.Instance.Transform.Position.AsVector2() + info.cameraOffset,
                ObjectCaptureCamera.REQUEST_CAPTURE);
        }
        yield return null;
    }

    /// <summary>A picture of the scene where the camera is now, taken in the next frame.</summary>
    public IEnumerator CaptureScreen(EventSettings.MethodInfo info)
    {
        var camera = ScreenCaptureCamera.Instance;
        if (!Has(camera, info, "scene camera"))
            yield break;
        camera.Take(info.imageKey, ScreenCaptureCamera.REQUEST_CAPTURE);
        yield return null;
    }

    /// <summary>Asks the object's switch every frame until it gives the wanted answer, which may be at once.</summary>
    public IEnumerator ExternalWait(EventSettings.MethodInfo info)
    {
        var switcher = Alive(info.targetTransform) ? info.targetTransform.SceneObject.GetComponent<ISequenceSwitcher>() : null;
        if (!Has(switcher, info, "switch on its target"))
            yield break;
        while (switcher.isTrue(info.stringValue) != info.boolValue)
            yield return null;
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    private IEnumerator TalkRoutine(EventSettings.MethodInfo info, float[]? times)
    {
        var talk = TalkText.Instance;
        if (!Has(talk, info, "talk window"))
            return OneFrame();
        return talk.TalkWithOption([.. info.textIDs], info.isBackup, false, RequestLockPatternID.TEXTBOX, times, false);
    }
}
