using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Rendering;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>
/// An answer board: its panel takes the player's touches and wears the board texture; in levels
/// without traps it throws its own runners (the "anim02" animation calls Rise, then Top).
/// </summary>
public sealed class BoardSet : Component
{
    /// <summary>The board at rest.</summary>
    public const string RestState = "anim01";

    /// <summary>The board springing up and throwing its runners; its events call <see cref="Rise"/> and <see cref="Top"/>.</summary>
    public const string ThrowState = "anim02";

    public SceneObject? board;
    public SceneObject? falsePlane;
    public Animator? animater;
    public TouchReceiver? eventTrigger;
    public Material? boardMaterial;
    public SceneObject[] setObjects = [];
    public int index;

    public void Init(int index) => this.index = index;

    /// <summary>The decorations show only in levels where the boards throw their runners themselves.</summary>
    public void UpdateSetObjects()
    {
        bool show = GameData.Instance.GetSetIndex() == 0;
        foreach (var decoration in setObjects)
        {
            decoration.SetActive(show);
        }
    }

    public void Do() => animater?.Play(ThrowState);

    public void Reset() => animater?.Play(RestState);

    public void Rise() => GameManager.Instance?.BoardRise(index);

    public void Top() => GameManager.Instance?.BoardTop(index);

    protected override void Awake()
    {
        animater = GetComponentInChildren<Animator>(includeInactive: true);
        if (board != null)
        {
            eventTrigger = board.AddComponent<TouchReceiver>();
            boardMaterial = board.GetComponent<Renderer>()?.Material;
        }
    }
}
