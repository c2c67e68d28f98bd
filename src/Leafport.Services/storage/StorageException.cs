namespace Leafport.Services.Storage;

/// <summary>A file in the data folder cannot be used. The message is fit to show to the player.</summary>
public sealed class StorageException(string message, Exception cause, StorageFailure kind = StorageFailure.Other) : Exception(message, cause)
{
    public StorageFailure Kind { get; } = kind;
}
