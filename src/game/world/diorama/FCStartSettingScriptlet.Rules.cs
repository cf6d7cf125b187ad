namespace Lamplight.Game;

public partial class FCStartSettingScriptlet
{
    public enum StartState
    {
        NORMAL = 0,
        PASSIVE = 1,
        DESTROY = 2,
    }

    /// <summary>How a number rule compares the stored flag with its right side; any other value fails.</summary>
    public enum CONDITIONS
    {
        EQUAL = 0,
        LESS = 1,
        LESS_OR_EQUAL = 2,
        GEATER = 3,
        GEATER_OR_EQUAL = 4,
        NOT_EQUAL = 255,
    }

    /// <summary>As the event branches': 0 adds, 1 divides, 2 multiplies, 3 subtracts, whatever the names say.</summary>
    public enum OPERATOR
    {
        ADIDITION = 0,
        SUBSTRACTION = 1,
        MULTIPLICATION = 2,
        DIVISION = 3,
    }

    /// <summary>One rule: its conditions and the state it gives.</summary>
    public class InternalFlagSet
    {
        public List<BoolValueSet> boolKeys = [];
        public List<IntValueSet> intKeys = [];
        public List<StringValueSet> stringKeys = [];
        public List<FloatValueSet> floatKeys = [];
        public StartState startState;

        /// <summary>The sprite's new picture; none keeps it.</summary>
        public Sprite? targetSprite;

        /// <summary>The state the controller jumps to; empty for none.</summary>
        public string animationStateName = "";

        /// <summary>The clip to play; empty for none.</summary>
        public string animationName = "";

        public bool playOnAwakeParticle;

        /// <summary>The object takes this place and this object's layer.</summary>
        public Transform? targetTransform;

        /// <summary>Always given to the sprite, so a rule without one makes it white.</summary>
        public Color color = Color.White;
    }

    public class BoolValueSet
    {
        public SaveIDWithBoolValue key;
        public bool value;
    }

    /// <summary>Holds when the stored string is exactly the value.</summary>
    public class StringValueSet
    {
        public SaveIDWithStringValue key;
        public string value = "";
    }

    public class FloatValueSet : IFlagCondition
    {
        public SaveIDWithFloatValue key;
        public CONDITIONS conditions;
        public SaveIDWithFloatValue calcKey;
        public OPERATOR oper;
        public float value;

        public bool CheckFlag()
        {
            var flags = EventSettings.Flags;
            var right = FlagArithmetic.Combine(calcKey == 0 ? 0f : flags.getFloatValue(calcKey), (int)oper, value);
            return FlagArithmetic.Compare(flags.getFloatValue(key), right, (int)conditions);
        }
    }

    public class IntValueSet : IFlagCondition
    {
        public SaveIDWithIntValue key;
        public CONDITIONS conditions;
        public SaveIDWithIntValue calcKey;
        public OPERATOR oper;
        public int value;

        public bool CheckFlag()
        {
            var flags = EventSettings.Flags;
            var right = FlagArithmetic.Combine(calcKey == 0 ? 0 : flags.getIntValue(calcKey), (int)oper, value);
            return FlagArithmetic.Compare(flags.getIntValue(key), right, (int)conditions);
        }
    }
}
