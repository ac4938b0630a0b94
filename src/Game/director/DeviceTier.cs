using QuizMob.Engine.Device;

namespace QuizMob.Game.Director;

/// <summary>How strong the device is, 0 (weakest) to 3: only handhelds are graded by their memory.</summary>
public static class DeviceTier
{
    public const int Strongest = 3;

    public static int Of(IDeviceInfo device)
    {
        if (!device.IsHandheld)
        {
            return Strongest;
        }

        int system = device.SystemMemoryMB;
        int graphics = device.GraphicsMemoryMB;
        if (system < 512 || graphics < 512)
        {
            return 0;
        }

        if (system < 1024 || graphics < 1024)
        {
            return 1;
        }

        if (system < 2048 || graphics < 1536)
        {
            return 2;
        }

        return Strongest;
    }
}
