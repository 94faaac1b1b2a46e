namespace MobileAdsSdk.Internal;

/// <summary>The outcome of one inspection check: whether it passed, its status and a note for people reading logs.</summary>
public sealed class ViewabilityResult
{
    public ViewabilityResult(bool isViewable, ViewabilityStatus status, string message = "")
    {
        IsViewable = isViewable;
        Status = status;
        Message = message;
    }

    public bool IsViewable { get; }
    public ViewabilityStatus Status { get; }
    public string Message { get; }

    internal static ViewabilityResult Pass(string message = "") => new(true, ViewabilityStatus.Viewable, message);
}
