namespace QuizMob.Engine.Device;

/// <summary>What the host says about the machine the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>A phone or tablet, held in the hand; a desktop or laptop is not.</summary>
    bool IsHandheld { get; }

    /// <summary>System memory in megabytes.</summary>
    int SystemMemoryMB { get; }

    /// <summary>Graphics memory in megabytes.</summary>
    int GraphicsMemoryMB { get; }
}
