namespace MobileAdsSdk;

/// <summary>Why a load failed: 0 internal, 1 invalid request, 2 network, 3 no fill.</summary>
public sealed class LoadAdError(int code, string? message)
{
    public int GetCode() => code;
    public string? GetMessage() => message;
}
