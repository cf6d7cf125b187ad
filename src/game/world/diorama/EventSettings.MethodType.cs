/*
 * Numbers the commands a branch can hold: a command's type field carries one of these values, and
 * that choice settles which of its shared argument fields count and what they mean. Commands of a
 * kind sit together in a numeric range with gaps between ranges. Each value is written out, so a
 * name can be added or moved without renumbering the others.
 */
namespace Lamplight.Game;

public partial class EventSettings
{
    public partial class MethodInfo
    {
        /// <summary>The opcodes of the commands; the event script's list says which of them are awaited.</summary>
        public enum MethodType
        {
            /// <summary>
            /// A new command record has this value until its type is set, since the field has no
            /// initial value.
            /// </summary>
            UNKNOWN = 0,
            ONE_FRAME_INTERVAL = 1,
            WAIT = 2,
            SKIP_FRAME = 3,

            TALK_TEXT = 16,
            SCENE_TEXT = 17,
            /// <summary>
            /// Takes its lines from the text keys and each line's display time from volumes, so the
            /// two lists must be kept in step.
            /// </summary>
            AUTO_TEXT = 18,

            PLAY_COMMON_SE = 32,
            PLAY_STAGE_SE = 33,
            PLAY_BGM = 34,
            STOP_COMMON_SE = 35,
            STOP_STAGE_SE = 36,
            STOP_BGM = 37,
            CHANGE_VOLUME = 38,

            SET_BOOL_FLAG = 48,
            SET_INT_FLAG = 49,
            SET_FLOAT_FLAG = 50,
            SET_STRING_FLAG = 51,
            CALC_INT_ADD = 53,

            MOVE_PHYSICS = 64,
            MOVE_TWEEN = 65,
            SET_MOVE_PATHS = 66,
            WARP_HAL = 67,
            SET_LINK_TRANSFORM = 68,
            UNSET_LINK_TRANSFORM = 69,

            CAPTURE_OBJECT = 80,
            /// <summary>
            /// Lies far outside its neighbours' range, so grouping commands by numeric range would
            /// miss it.
            /// </summary>
            CAPTURE_SCREEN = 1311,

            CHANGE_SCREEN = 96,
            CHANGE_ACTIVE = 97,
            TOGGLE_ACTIVE = 98,

            NEST_EVENT = 112,
            NEST_PREFB_EVENT = 113,
            /// <summary>
            /// Reads its weights from volumes, the list that elsewhere holds stem volumes or
            /// display times; changing a command's type gives the old numbers a new meaning.
            /// </summary>
            NEST_RAND_EVENT = 114,

            TAKE_MEMORY = 128,
            TAKE_ITEM = 130,
            USE_ITEM = 131,
            LOOK_MEMORY = 133,

            CAMERA_FOCUSON = 144,
            CAMERA_CHANGE_TARGET_TRANSFORM = 145,
            CAMERA_CHANGE_TARGET_DIORAMA = 146,
            CAMERA_RESET_TARGET = 147,
            CAMERA_SHAKE_ONESHOT = 148,
            CAMERA_SHAKE_START = 149,
            CAMERA_SHAKE_STOP = 150,
            CAMERA_ZOOM = 152,
            CAMERA_RESET_ZOOM = 153,

            PLAY_ANIMATION = 160,
            STOP_ANIMATION = 161,
            ANIMATION_HAL_TRIGGER = 162,
            ANIMATION_TRIGGER = 163,
            ANIMATION_PLAY_SCENE = 164,

            SHOW_IMAGE = 170,
            SHOW_CAPTURE = 171,

            CHANGE_SCENE = 176,
            /// <summary>
            /// The backup flag picks the kind of save here, but on a talk the same flag concerns
            /// the log.
            /// </summary>
            SAVE = 192,

            CREATE_OBJECT = 208,
            DESTROY_OBJECT = 209,
            ACTIVE_OBJECT = 210,

            PAUSE = 224,
            RESUME = 225,
            RESET_OBJECT = 226,

            START_PARTICLE = 240,
            PAUSE_PARTICLE = 241,
            STOP_PARTICLE = 242,

            CONTROLL_EFFECT = 256,

            INPUT_REQUEST_VOID = 4304,
            INPUT_REQUEST_INT = 4305,
            INPUT_REQUEST_FLOAT = 4306,
            INPUT_REQUEST_STRING = 4307,
            INPUT_RECEPTION = 4308,
            CHANGE_LOCKPATTERN = 4309,
            LOCKPATTERN_LOCK = 4310,

            EXTERNAL_WAIT = 12286,
            EXTERNAL_METHOD = 12287,
        }
    }
}
