namespace Lamplight.Game;

public sealed partial class PictureCanvas
{
    /// <summary>A flag that a canvas sets by the name or the group of what is drawn on it.</summary>
    public sealed class PictureCondition
    {
        /// <summary>A picture name, or "UNSET" to leave the name untested.</summary>
        public string targetName = UNSET_NAME;

        /// <summary>A picture group, or none to leave the group untested.</summary>
        public DrawableDatas.PictureGroup targetGroup;

        public SaveIDWithBoolValue targetFlag;

        /// <summary>The flag's value on a match; anything else, an empty canvas too, sets the opposite.</summary>
        public bool flagState = true;

        public void CheckAndChangeFlag(DrawableDatas.PictureData? picture) =>
            NoSceneSaveData.Instance?.setBoolValue(targetFlag, Matches(picture) ? flagState : !flagState);

        private bool Matches(DrawableDatas.PictureData? picture)
        {
            if (picture is null)
                return false;
            if (targetName != UNSET_NAME && picture.name == targetName)
                return true;
            return targetGroup != DrawableDatas.PictureGroup.UNSET && picture.group.Contains(targetGroup);
        }
    }
}
