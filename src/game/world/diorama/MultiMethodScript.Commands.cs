/*
 * Dispatches an event command by its opcode to the method that carries it out, handing over the
 * whole command record so that the method picks out the fields it needs. CallMethod returns
 * nothing and does not say whether the opcode was known, so the caller has to send awaited opcodes
 * to CallYieldMethod instead. Has is the shared guard of both kinds of command: a method asks it
 * about an object before using it, and leaves early on false.
 */
using Opcode = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Game;

// The immediate commands: each is carried out completely inside the call, so a run of them takes no time.
public partial class MultiMethodScript
{
    /// <summary>Runs one command at once; awaited opcodes, and those with no operation, do nothing here.</summary>
    public void CallMethod(EventSettings.MethodInfo info)
    {
        // There is no default case, so an opcode missing here is passed over without a log line. A
        // new immediate command needs its case here; a new awaited one belongs in the switch of
        // CallYieldMethod, which otherwise spends one frame on it.
        switch (info.type)
        {
            case Opcode.SET_BOOL_FLAG: SetBoolFlag(info); break;
            case Opcode.SET_INT_FLAG: SetIntFlag(info); break;
            case Opcode.SET_FLOAT_FLAG: SetFloatFlag(info); break;
            case Opcode.SET_STRING_FLAG: SetStringFlag(info); break;
            // Reads the stored int, adds intValue and writes the sum back, wrapping on overflow:
            // 2147483647 plus 1 stores -2147483648.
            case Opcode.CALC_INT_ADD: CalcIntAdd(info); break;
            // Jumps to the centre of the targets the camera has at this moment, so a command that
            // changes the target must run before this one for the jump to land on the new target.
            case Opcode.CAMERA_FOCUSON: CameraFocusOn(info); break;
            case Opcode.CAMERA_CHANGE_TARGET_TRANSFORM: CameraChangeTargetForTransform(info); break;
            case Opcode.CAMERA_CHANGE_TARGET_DIORAMA: CameraChangeTargetForDiorama(info); break;
            case Opcode.CAMERA_RESET_TARGET: CameraResetTarget(info); break;
            case Opcode.CAMERA_ZOOM: CameraZoom(info); break;
            case Opcode.CAMERA_RESET_ZOOM: CameraResetZoom(info); break;
            case Opcode.CAMERA_SHAKE_ONESHOT: CameraShakeOneshot(info); break;
            case Opcode.CAMERA_SHAKE_START: CameraShakeStart(info); break;
            // Ends both kinds of shake, the one-shot ones as well as the constant one, which is
            // given 0.3 seconds to stop.
            case Opcode.CAMERA_SHAKE_STOP: CameraShakeStop(info); break;
            case Opcode.PLAY_ANIMATION: PlayAnimation(info); break;
            case Opcode.STOP_ANIMATION: StopAnimation(info); break;
            case Opcode.ANIMATION_HAL_TRIGGER: TriggerHalAnimation(info); break;
            case Opcode.ANIMATION_TRIGGER: TriggerAnimation(info); break;
            case Opcode.ANIMATION_PLAY_SCENE: PlaySceneAnimation(info); break;
            // Opens a panel only while the scene picture panel is down; with that panel up, even
            // the last-image name opens nothing.
            case Opcode.SHOW_IMAGE: ShowImage(info); break;
            case Opcode.SHOW_CAPTURE: ShowCapture(info); break;
            case Opcode.MOVE_TWEEN: MoveTween(info); break;
            case Opcode.WARP_HAL: WarpHal(info); break;
            case Opcode.SET_LINK_TRANSFORM: SetLinkTransform(info); break;
            case Opcode.UNSET_LINK_TRANSFORM: UnsetLinkTransform(info); break;
            case Opcode.CHANGE_SCREEN: ChangeScreen(info); break;
            case Opcode.CHANGE_ACTIVE: ChangeActive(info); break;
            case Opcode.TOGGLE_ACTIVE: ToggleActive(info); break;
            case Opcode.INPUT_REQUEST_VOID: RequestVoid(info); break;
            case Opcode.INPUT_REQUEST_INT: RequestInt(info); break;
            case Opcode.INPUT_REQUEST_FLOAT: RequestFloat(info); break;
            case Opcode.INPUT_REQUEST_STRING: RequestString(info); break;
            case Opcode.CHANGE_LOCKPATTERN: ChangeLockPattern(info); break;
            case Opcode.LOCKPATTERN_LOCK: SetLock(info); break;
            case Opcode.PLAY_COMMON_SE: PlayCommonSE(info); break;
            case Opcode.STOP_COMMON_SE: StopCommonSE(info); break;
            case Opcode.PLAY_STAGE_SE: PlayStageSE(info); break;
            case Opcode.STOP_STAGE_SE: StopStageSE(info); break;
            case Opcode.PLAY_BGM: PlayBGM(info); break;
            case Opcode.STOP_BGM: StopBGM(info); break;
            case Opcode.CHANGE_VOLUME: ChangeVolume(info); break;
            case Opcode.CREATE_OBJECT: CreateObject(info); break;
            case Opcode.DESTROY_OBJECT: DestroyObject(info); break;
            case Opcode.ACTIVE_OBJECT: SetActiveObject(info); break;
            case Opcode.PAUSE: Pause(info); break;
            case Opcode.RESUME: Resume(info); break;
            case Opcode.RESET_OBJECT: Reset(info); break;
            case Opcode.START_PARTICLE: StartParticle(info); break;
            case Opcode.PAUSE_PARTICLE: PauseParticle(info); break;
            case Opcode.STOP_PARTICLE: StopParticle(info); break;
            case Opcode.CONTROLL_EFFECT: ControllEffect(info); break;
            case Opcode.EXTERNAL_METHOD: ExternalMethod(info); break;
        }
    }

    // A command without the object it works on is an authoring fault: said with the script's name, and skipped
    // so that the event goes on and the player keeps control.
    private bool Has([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] object? thing, EventSettings.MethodInfo info, string field)
    {
        // A destroyed engine object can still be a non-null reference, so it must also pass Alive;
        // anything else passes by not being null. The test goes by the runtime type, which also
        // covers a component held through an interface such as ISequenceSwitcher.
        if (thing is not null && (thing is not EngineObject engineObject || EngineObject.Alive(engineObject)))
            return true;
        // Reads, for example, as the script's path followed by "CAMERA_CHANGE_TARGET_TRANSFORM has
        // no targetTransform."
        Log.Error(Path + ": " + info.type + " has no " + field + ".", this);
        return false;
    }
}
