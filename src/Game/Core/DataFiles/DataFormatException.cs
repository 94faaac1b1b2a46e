namespace Quarrion.Core;

/// <summary>
/// A balance file line that does not fit its layout. Thrown inside a parser and caught by the load that ran it, so a
/// bad file ends its own load with one logged line and never reaches the tables half read.
/// </summary>
public sealed class DataFormatException : Exception
{
    public DataFormatException(string message) : base(message) { }
}
