using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Game.Director;

/// <summary>A trap machine beside one answer board: prepared for each question, told to strike a wrong board.</summary>
public abstract class BaseSet : Component
{
    /// <summary>The machine is striking: set when it starts, cleared when its motion completes.</summary>
    public bool isDo;

    /// <summary>Called once when the machine is made for board slot index.</summary>
    public abstract void Init(int index);

    /// <summary>Strike now.</summary>
    public abstract void Do();

    /// <summary>Prepare for a new question: type 0 for four choices, 1 for three, 2 for two.</summary>
    public abstract void SetType(int type);

    /// <summary>Machines of the even slots stand the other way round.</summary>
    protected void FaceSlot(int index)
    {
        if (index % 2 == 0)
        {
            Transform.LocalRotation = Euler.ToQuaternion(0f, 180f, 0f);
        }
    }
}
