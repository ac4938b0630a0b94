namespace QuizMob.Engine.Device;

/// <summary>A device described by plain values: the desktop's own, or one a test makes up.</summary>
public sealed class DeviceInfo : IDeviceInfo
{
    /// <summary>A desktop computer: not a handheld, with memory to spare.</summary>
    public static DeviceInfo Desktop { get; } = new() { IsHandheld = false, SystemMemoryMB = 8192, GraphicsMemoryMB = 2048 };

    public bool IsHandheld { get; init; }

    public int SystemMemoryMB { get; init; }

    public int GraphicsMemoryMB { get; init; }
}
