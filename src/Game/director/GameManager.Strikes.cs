using System.Numerics;

namespace QuizMob.Game.Director;

/// <summary>
/// The moments a trap machine or a board reaches its board. The settlement throws the board's
/// runners at these moments; until it does, each moment is announced through <see cref="Struck"/>.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>A machine or board reached board slot index (the cannon also says where its ball hit).</summary>
    public event Action<StrikeKind, int, Vector3>? Struck;

    public void HammerOut(int index) => Strike(StrikeKind.Hammer, index, Vector3.Zero);

    public void BoxingOut(int index) => Strike(StrikeKind.Boxing, index, Vector3.Zero);

    public void SpineOut(int index) => Strike(StrikeKind.Spine, index, Vector3.Zero);

    public void CannonOut(int index, Vector3 point) => Strike(StrikeKind.Cannon, index, point);

    public void FanOut(int index) => Strike(StrikeKind.Fan, index, Vector3.Zero);

    public void BoardRise(int index) => Strike(StrikeKind.BoardRise, index, Vector3.Zero);

    public void BoardTop(int index) => Strike(StrikeKind.BoardTop, index, Vector3.Zero);

    private void Strike(StrikeKind kind, int index, Vector3 point) => Struck?.Invoke(kind, index, point);
}
