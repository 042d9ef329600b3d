namespace KorvoPackage.Popups;

/// <summary>Why a queued popup's object was switched off.</summary>
public enum EReasonForDeactivateObject
{
    NULL = 0,
    DeactivatedByPriority = 1,
    DeactivatedByUIBlocker = 2,
}
