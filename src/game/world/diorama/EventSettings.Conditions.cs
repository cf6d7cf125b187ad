namespace Lamplight.Game;

public partial class EventSettings
{
    private const string NoFlagStore = "No flag store to test conditions against.";
    private const string NoSwitcher = "No switch on the object of an external condition: ";

    /// <summary>Holds when the stored bool flag equals the value; the branch test compares it itself.</summary>
    public class BoolValueSet
    {
        public SaveIDWithBoolValue key;
        public bool value;

        internal BoolValueSet Copy() => (BoolValueSet)MemberwiseClone();
    }

    public class StringValueSet : IFlagCondition
    {
        public SaveIDWithStringValue key;
        public string value = "";
        public STRING_CONDITIONS conditions;

        public bool CheckFlag()
        {
            var equal = string.Equals(Flags.getStringValue(key), value, StringComparison.Ordinal);
            return conditions switch
            {
                STRING_CONDITIONS.EQUAL => equal,
                STRING_CONDITIONS.NOT_EQUAL => !equal,
                _ => false,
            };
        }

        internal StringValueSet Copy() => (StringValueSet)MemberwiseClone();
    }

    /// <summary>Compares the stored float with a right side made of a second flag (0 for none) and the value.</summary>
    public class FloatValueSet : IFlagCondition
    {
        public SaveIDWithFloatValue key;
        public CONDITIONS conditions;
        public SaveIDWithFloatValue calcKey;
        public OPERATOR oper;
        public float value;

        public bool CheckFlag()
        {
            var flags = Flags;
            var right = FlagArithmetic.Combine(calcKey == 0 ? 0f : flags.getFloatValue(calcKey), (int)oper, value);
            return FlagArithmetic.Compare(flags.getFloatValue(key), right, (int)conditions);
        }

        internal FloatValueSet Copy() => (FloatValueSet)MemberwiseClone();
    }

    /// <summary>As the float condition, on ints that wrap; a division by 0 gives 0.</summary>
    public class IntValueSet : IFlagCondition
    {
        public SaveIDWithIntValue key;
        public CONDITIONS conditions;
        public SaveIDWithIntValue calcKey;
        public OPERATOR oper;
        public int value;

        public bool CheckFlag()
        {
            var flags = Flags;
            var right = FlagArithmetic.Combine(calcKey == 0 ? 0 : flags.getIntValue(calcKey), (int)oper, value);
            return FlagArithmetic.Compare(flags.getIntValue(key), right, (int)conditions);
        }

        internal IntValueSet Copy() => (IntValueSet)MemberwiseClone();
    }

    /// <summary>Holds when the switch on the object answers the value; the switch is looked for once.</summary>
    public class ExternalMethodSet : IFlagCondition
    {
        public SceneObject? key;
        public ISequenceSwitcher? switcher;
        public bool value;
        public string id = "";

        private bool searched;

        // An object without a switch is an authoring fault: said once, and the condition fails.
        public bool CheckFlag()
        {
            if (switcher is null && !searched)
            {
                searched = true;
                switcher = key?.GetComponent<ISequenceSwitcher>();
                if (switcher is null && Log.IsOn)
                    Log.Error(NoSwitcher + (key?.Path ?? "none"));
            }
            return switcher is not null && switcher.isTrue(id) == value;
        }
    }

    internal static NoSceneSaveData Flags =>
        NoSceneSaveData.Instance ?? throw new InvalidOperationException(NoFlagStore);
}
