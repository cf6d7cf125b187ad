namespace Lamplight.Game;

/// <summary>
/// Something the player can search: it offers event scripts in the action menu, may take an item, may be hidden
/// until found, belongs to a search group, and shows a marker over itself while one of its scripts could run.
/// </summary>
public class NCDioramaScriptlet : FCScriptlet, ISearchable, IFlagChangeHandler
{
    public const string SEARCHABLE_TAG = "Searchable";

    /// <summary>The driver's template of the marker every searchable object puts over itself.</summary>
    public const string MarkerTemplateName = "MarkIcon";

    private const string NoMarkerTemplate = "No search marker template named " + MarkerTemplateName + " for ";

    public string addTag = SEARCHABLE_TAG;

    /// <summary>The camera's point relative to the object: where it looks while Hal comes, and the middle of captures.</summary>
    public Vector2 cameraOffset;

    /// <summary>How far right of the object Hal stands to search it from the right.</summary>
    public float offsetRight;

    public float offsetLeft;

    /// <summary>The floor or area it belongs to; empty is reachable from anywhere.</summary>
    public string searchGroup = "";

    /// <summary>The scripts the action menu offers here, in order.</summary>
    public List<MultiMethodScript> actionList = [];

    /// <summary>The script run when the player uses the current item here.</summary>
    public MultiMethodScript? itemEvent;

    /// <summary>The way Hal faces once he stands at the left point; UNSET for no change.</summary>
    public CharactorState leftSearchDirect;

    public CharactorState rightSearchDirect;

    /// <summary>While this bool flag is false the object is hidden and must be found first; UNSET for never.</summary>
    public SaveIDWithBoolValue hideFlag;

    public SearchMarker? marker;

    /// <summary>No longer searchable, for good.</summary>
    public bool killed;

    /// <summary>At least one of its action scripts can run now.</summary>
    public bool isSearch;

    public Vector2 markerOffset;

    public override void FCAwake()
    {
        SceneObject.Tag = addTag;
        isStartOnly = true;
    }

    public override void FCStart()
    {
        var template = FCScriptletController.Instance?.LoadResouce(MarkerTemplateName);
        if (template is null)
            Log.Error(NoMarkerTemplate + Path);
        else
        {
            var made = SceneObject.Instantiate(template, Transform);
            made.Transform.Position = Transform.Position + new Vector3(markerOffset, 0f);
            made.Transform.Rotation = Quaternion.Identity;
            marker = made.GetComponent<SearchMarker>();
            if (marker is not null)
                marker.searchGroup = searchGroup;
        }
        UpdateActionCheck();
        NoSceneSaveData.Instance?.addFlagChangeHandler(this);
    }

    public override void FCOnDestroy()
    {
        if (!QuitScript.applicationIsQuitting)
            NoSceneSaveData.Instance?.removeFlagChangeHandler(this);
    }

    /// <summary>
    /// Asks every action script whether it could run; an object whose tag was taken away keeps what it showed.
    /// </summary>
    public void UpdateActionCheck()
    {
        if (killed)
            return;
        var any = false;
        foreach (var script in actionList)
        {
            if (script is not null && script.CheckAllFlag())
                any = true;
        }
        if (!SceneObject.CompareTag(SEARCHABLE_TAG))
            return;
        isSearch = any;
        marker?.SceneObject.SetActive(any && !isHide());
    }

    public virtual void OnChangeFlag() => UpdateActionCheck();

    public virtual NCDioramaScriptlet? GetDioramaObject() => this;

    public Vector2 GetOffset() => cameraOffset;

    public Vector2 GetCameraPosition() => Transform.Position.AsVector2() + cameraOffset;

    public Vector2 GetMarkerPosition() =>
        killed || marker is null ? Vector2.Zero : marker.Transform.Position.AsVector2();

    public bool isHide() => hideFlag != 0 && !(NoSceneSaveData.Instance?.getBoolValue(hideFlag) ?? false);

    /// <summary>The object is found.</summary>
    public void Show()
    {
        if (hideFlag != 0)
            NoSceneSaveData.Instance?.setBoolValue(hideFlag, true);
        UpdateActionCheck();
    }

    public void KillDiorama()
    {
        marker?.SceneObject.SetActive(false);
        killed = true;
        isSearch = false;
    }
}
