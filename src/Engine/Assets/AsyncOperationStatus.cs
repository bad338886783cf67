namespace WhiskerHeights.Engine.Assets;

/// <summary>State of a load operation.</summary>
public enum AsyncOperationStatus
{
    /// <summary>Still running.</summary>
    None,
    Succeeded,
    Failed,
}
