namespace Leafport.Game.Core;

/// <summary>What <see cref="PanelSaveRecovered"/> tells the player was done about a save that could not be read whole.</summary>
public enum SaveRecovery
{
    /// <summary>A save file was damaged and its newest good copy took its place.</summary>
    FileRestored,

    /// <summary>Values of the backend's copy could not be read, and the device's were kept.</summary>
    DeviceValueKept,

    /// <summary>Records of the save could not be read: they were put aside and start afresh, and the rest stands.</summary>
    RecordsSetAside,
}
