/*
 * Reports failed preconditions and missing data in DataManager; rowID stays 0 unless the
 * constructor that takes one is used.
 */
namespace Forecourt.Game.Data;

public sealed class DataManagerException : Exception
{
    public DataManagerException() { }

    public DataManagerException(string message) : base(message) { }

    public DataManagerException(string message, Exception inner) : base(message, inner) { }

    public DataManagerException(string message, int rowID) : base(message) => this.rowID = rowID;

    public int rowID { get; }
}
