namespace Plumora.Platform;

/// <summary>How a request to an outside service ended.</summary>
public enum ServiceOutcome
{
    Succeeded,
    Failed,
    Cancelled,
}
