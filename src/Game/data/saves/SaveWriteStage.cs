namespace Hatchling.Game;

/// <summary>The steps of a crash-safe save, in order; a crash between any two leaves a loadable state.</summary>
internal enum SaveWriteStage
{
    /// <summary>The temporary file exists and is still empty.</summary>
    TemporaryCreated,

    /// <summary>The new text is in the temporary file but may not be on disk yet.</summary>
    TemporaryWritten,

    /// <summary>The temporary file is flushed to disk; the target still holds the previous text.</summary>
    TemporaryFlushed,

    /// <summary>The target holds the new text and the backup the previous one.</summary>
    Replaced,
}
