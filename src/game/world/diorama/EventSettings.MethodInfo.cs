namespace Lamplight.Game;

public partial class EventSettings
{
    /// <summary>One command of a branch: an opcode and the argument fields, of which each opcode reads a few.</summary>
    public partial class MethodInfo
    {
        public MethodType type;

        /// <summary>Seconds that WAIT waits.</summary>
        public float waitTime;

        /// <summary>Frames that SKIP_FRAME waits.</summary>
        public int skipCount;

        public TextPerformanceType performanceType;

        /// <summary>Text keys of a talk, an automatic talk or a scene text.</summary>
        [TextKey]
        public List<string> textIDs = [];

        public SaveIDWithBoolValue boolKey;
        public bool boolValue;
        public SaveIDWithIntValue intKey;
        public int intValue;
        public SaveIDWithFloatValue floatKey;
        public float floatValue;
        public SaveIDWithStringValue stringKey;

        /// <summary>A string flag's value, a material name, a save's state text or a switch id, by opcode.</summary>
        public string stringValue = "";

        public SaveIDWithImageValue imageKey = SaveIDWithImageValue.NO_IMAGE;
        public bool isLock;
        public Vector2 cameraOffset;
        public Transform? targetTransform;
        public NCDioramaScriptlet? targetDiorama;

        /// <summary>The camera's follow speed, or the target magnification of a zoom.</summary>
        public float cameraSpeed = 0.15f;

        public List<Transform> movePaths = [];
        public float moveSpeed = 1.5f;
        public Ease moveEase;
        public Transform? moveTo;
        public ClipPlayer? animation;

        /// <summary>A clip, a shake preset, a picture, an effect, Hal's entry clip or a slot name, by opcode.</summary>
        public string clipName = "";

        public ClipAnimationController? animationController;
        public CharactorState targetState;
        public RegisteredUIID openTargetUIID = RegisteredUIID.UNKNOWN;
        public RegisteredUIID closeTargetUIID = RegisteredUIID.UNKNOWN;
        public bool targetActive;
        public RequestLockPatternID lockPatternID = RequestLockPatternID.INVALID;
        public InputRequestID inputRequestID;

        /// <summary>A backup save instead of an autosave; for a talk, lines kept out of the talk log.</summary>
        public bool isBackup;

        public string nextScenePath = "";

        /// <summary>The name of the start point object in the next scene.</summary>
        public string nextPositionName = "";

        public List<EventSettings> nestEvents = [];
        public EventSettings? defaultEvent;
        public string audioClipName = "";
        public AudioSource? targetAudioSource;
        public SEPlayList? targetSEPlayList;
        public bool isLoop;

        /// <summary>No command reads it.</summary>
        public int channel;

        public float volume = 1f;
        public float duration;
        public bool useFloatKey;
        public float startPoint;
        public SaveIDWithFloatValue startPointKey;
        public Ease openSoundEase;
        public Ease closeSoundEase;

        /// <summary>Stem volumes, an automatic talk's display time per line, or the nested branches' weights.</summary>
        public List<float> volumes = [];

        public ParticleEmitter? particle;
        public Template? targetTemplate;
        public Vector3 offset3;

        /// <summary>The scene's own calls, made in order by EXTERNAL_METHOD.</summary>
        public CallList? externalMethod;

        /// <summary>No command reads it.</summary>
        public List<FCStartSettingScriptlet> startBehaviours = [];

        /// <summary>A new record with every field copied; the lists are new, what they hold is shared.</summary>
        public MethodInfo Copy()
        {
            var copy = (MethodInfo)MemberwiseClone();
            copy.textIDs = [.. textIDs];
            copy.movePaths = [.. movePaths];
            copy.nestEvents = [.. nestEvents];
            copy.volumes = [.. volumes];
            copy.startBehaviours = [.. startBehaviours];
            return copy;
        }
    }
}
