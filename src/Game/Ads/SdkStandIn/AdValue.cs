namespace MobileAdsSdk;

public enum AdPrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}

/// <summary>What one paid event earned, in millionths of the currency unit.</summary>
public sealed class AdValue(string currencyCode, long valueMicros, AdPrecision precision)
{
    public string CurrencyCode { get; } = currencyCode;
    public long Value { get; } = valueMicros;
    public AdPrecision Precision { get; } = precision;

    public override string ToString() => CurrencyCode + " " + Value + " " + Precision;
}
