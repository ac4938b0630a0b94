using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>
/// A pop-up: a cover dims the screens below while the board with the content fades and springs
/// in; closing fades both out and shrinks the board, then hides the pop-up. Only the cover's
/// alpha moves: its tint is the layout's.
/// </summary>
public class BasePopRoot : BaseRoot
{
    public const float CoverAlpha = 0.76f;
    public const float AnimationTime = 0.4f;

    public Image? cover;
    public CanvasGroup? board;
    public float targetY;

    public override void Open()
    {
        SceneObject.SetActive(true);
        if (cover != null)
        {
            cover.KillTweens();
            cover.Color = cover.Color with { A = 0f };
            cover.TweenAlpha(CoverAlpha, AnimationTime);
        }

        if (board != null)
        {
            board.KillTweens();
            board.Transform.KillTweens();
            board.Alpha = 0f;
            board.TweenAlpha(1f, AnimationTime);
            board.Transform.LocalScale = System.Numerics.Vector3.Zero;
            board.Transform.TweenScale(1f, AnimationTime).SetEase(Ease.OutBack);
        }
    }

    public override void Close()
    {
        if (board == null)
        {
            SceneObject.SetActive(false);
            return;
        }

        cover?.KillTweens();
        cover?.TweenAlpha(0f, AnimationTime);
        board.KillTweens();
        board.Transform.KillTweens();
        board.TweenAlpha(0f, AnimationTime);
        board.Transform.TweenScale(0f, AnimationTime).OnComplete(Hide);
    }

    private void Hide() => SceneObject.SetActive(false);
}
