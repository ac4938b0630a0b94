namespace QuizMob.Engine.Input;

/// <summary>Which of up to 64 keys or buttons are held, and which went down or up this frame.</summary>
internal struct PressBits
{
    private ulong _held;
    private ulong _pressed;
    private ulong _released;

    public readonly bool AnyChanged => (_pressed | _released) != 0;

    public readonly bool Pressed(int index) => (_pressed & Bit(index)) != 0;

    public readonly bool Released(int index) => (_released & Bit(index)) != 0;

    public readonly bool Held(int index) => (_held & Bit(index)) != 0;

    public void BeginFrame()
    {
        _pressed = 0;
        _released = 0;
    }

    /// <summary>A press of what is held already, or a release of what is not, changes nothing.</summary>
    public void Apply(int index, bool down)
    {
        ulong bit = Bit(index);
        if (down && (_held & bit) == 0)
        {
            _held |= bit;
            _pressed |= bit;
        }
        else if (!down && (_held & bit) != 0)
        {
            _held &= ~bit;
            _released |= bit;
        }
    }

    private static ulong Bit(int index) => 1UL << index;
}
