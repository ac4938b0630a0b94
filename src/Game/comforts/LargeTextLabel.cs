using QuizMob.Engine.Core;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Comforts;

/// <summary>
/// Lets a label grow with the larger-text option each time it is shown: its largest font size
/// becomes <see cref="Factor"/> times the one it was built with, while its box, its smallest size
/// and its wrapping stay, so auto-size still shrinks a text that would not fit.
/// </summary>
public sealed class LargeTextLabel : Component
{
    public const float Factor = 1.3f;

    private TextLabel? _label;
    private float _builtSize;

    /// <summary>How much larger than built texts are drawn now.</summary>
    public static float Scale => PlayerSettings.Instance.LargeText ? Factor : 1f;

    protected override void Awake()
    {
        _label = GetComponent<TextLabel>();
        _builtSize = _label?.FontSizeMax ?? 0f;
    }

    protected override void OnEnable()
    {
        if (_label != null)
        {
            _label.FontSizeMax = _builtSize * Scale;
        }
    }
}
