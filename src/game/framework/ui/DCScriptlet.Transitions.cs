namespace Lamplight.Game;

public partial class DCScriptlet
{
    private const string EndOnEnableCall = nameof(EndOnEnable);
    private const string EndOnDisableCall = nameof(EndOnDisable);

    private static float Now => (float)Time.Now;

    /// <summary>Opens or closes the element, playing it only while everything above it is visible.</summary>
    public void SetDCActive(bool active)
    {
        if (DCActive == active)
            return;
        DCActive = active;
        // Turned on even under a hidden parent, so that it is there to play once the parent opens.
        if (active)
            SceneObject.SetActive(true);
        if (!DCActiveInHierarchy)
            return;
        if (active)
            StartOnEnable();
        else
            StartOnDisable();
        if (HasChildren)
            DCScriptletController.Instance?.noticeChangedActive(selfUIID, DCActive);
    }

    /// <summary>Follows the visibility of the element above; an open element plays its opening or closing.</summary>
    public void SetDCActiveInHierarchy(bool active)
    {
        if (DCActiveInHierarchy == active)
            return;
        DCActiveInHierarchy = active;
        if (DCActive)
        {
            if (active)
                StartOnEnable();
            else
                StartOnDisable();
        }
        if (HasChildren)
            DCScriptletController.Instance?.noticeChangedActive(selfUIID, DCActiveInHierarchy && DCActive);
    }

    /// <summary>Back to the default state: opening when open by default under a visible parent, else hidden.</summary>
    public void ResetActive(bool parentActive)
    {
        DCActiveInHierarchy = parentActive;
        DCActive = DefaultActive;
        DCReset();
        if (DCActiveInHierarchy && DCActive)
        {
            SceneObject.SetActive(true);
            StartOnEnable();
        }
        else
        {
            SceneObject.SetActive(false);
        }
        if (HasChildren)
            DCScriptletController.Instance?.noticeResetActive(selfUIID, DCActiveInHierarchy && DefaultActive);
    }

    /// <summary>Ends the opening; called by name when its time is up.</summary>
    public void EndOnEnable()
    {
        opening = false;
        openingTimePos = 0f;
        openTime = 0f;
        DCEndOnEnable();
        DCScriptletController.Instance?.NoticeEndOnEnabledUIID(selfUIID);
    }

    /// <summary>Ends the closing and turns the object off; called by name when its time is up.</summary>
    public void EndOnDisable()
    {
        closing = false;
        closingTimePos = 0f;
        closeTime = 0f;
        DCEndOnDisable();
        DCScriptletController.Instance?.NoticeEndOnDisabledUIID(selfUIID);
        SceneObject.SetActive(false);
    }

    private bool HasChildren => !dontHaveChild && selfUIID != RegisteredUIID.UNKNOWN;

    private void StartOnEnable()
    {
        SceneObject.SetActive(true);
        if (opening)
            return;
        var isCancel = closing;
        if (isCancel)
        {
            // Back over the part of the closing already travelled, then the part of the opening not yet travelled.
            closingTimePos += Now - closeTime;
            var returnTime = closingTimePos + openDuration - openingTimePos;
            CancelInvoke(EndOnDisableCall);
            DCCancelOnDisable(returnTime);
            closing = false;
            Invoke(EndOnEnableCall, returnTime);
        }
        else
        {
            Invoke(EndOnEnableCall, openDuration);
            openingTimePos = 0f;
        }
        opening = true;
        openTime = Now;
        DCStartOnEnable(isCancel);
        DCScriptletController.Instance?.NoticeStartOnEnabledUIID(selfUIID);
    }

    private void StartOnDisable()
    {
        if (closing)
            return;
        var isCancel = opening;
        if (isCancel)
        {
            openingTimePos += Now - openTime;
            var returnTime = openingTimePos + closeDuration - closingTimePos;
            CancelInvoke(EndOnEnableCall);
            DCCancelOnEnable(returnTime);
            opening = false;
            Invoke(EndOnDisableCall, returnTime);
        }
        else
        {
            Invoke(EndOnDisableCall, closeDuration);
            closingTimePos = 0f;
        }
        closing = true;
        closeTime = Now;
        DCStartOnDisable(isCancel);
        DCScriptletController.Instance?.NoticeStartOnDisabledUIID(selfUIID);
    }
}
