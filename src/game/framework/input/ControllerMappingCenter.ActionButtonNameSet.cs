namespace Lamplight.Game;

public partial class ControllerMappingCenter
{
    /// <summary>
    /// The glyphs of one action on player 1's current controller: a key with its modifier, or a pad control.
    /// The action and its paired axis are authored; the rest is filled whenever the controller changes.
    /// </summary>
    public sealed class ActionButtonNameSet
    {
        public string actionName = "";

        /// <summary>Whether leaning <see cref="pairAxisName"/> to <see cref="pairAxisRange"/> counts as this action too.</summary>
        public bool hasPairAxis;

        public string pairAxisName = "";
        public AxisRange pairAxisRange;

        public Sprite? modifyKey;
        public Sprite? mainKey;
        public Sprite? modifyPressKey;
        public Sprite? mainPressKey;

        /// <summary>The controller the glyphs were found for, and the player it belongs to.</summary>
        public Controller? controller;

        public Player? player;

        /// <summary>The pad control's number, or -1 for a key.</summary>
        public int buttonId = NoButton;

        /// <summary>The key and its modifier; <see cref="Key.Help"/> stands for none.</summary>
        public Key mainKeyCode = NoKey;

        public Key modifyKeyCode = NoKey;

        /// <summary>The pad control's name, empty for a key.</summary>
        public string buttonName = "";
    }
}
