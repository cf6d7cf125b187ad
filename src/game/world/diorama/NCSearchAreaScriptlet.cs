namespace Lamplight.Game;

/// <summary>A searchable area that stands for an object elsewhere, such as a shelf reached from the floor below it.</summary>
public class NCSearchAreaScriptlet : NCScriptlet, ISearchable
{
    /// <summary>The represented object itself stops being found by contact.</summary>
    public bool isInvalidTarget = true;

    public NCDioramaScriptlet? dioramaObject;

    protected override void OnHostStart()
    {
        if (isInvalidTarget && dioramaObject is not null)
            dioramaObject.SceneObject.Tag = SceneObject.Untagged;
        SceneObject.Tag = NCDioramaScriptlet.SEARCHABLE_TAG;
    }

    public NCDioramaScriptlet? GetDioramaObject() => dioramaObject;
}
