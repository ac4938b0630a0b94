using System.Numerics;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>A base for a screen whose board is dragged sideways over a cover. No screen of the game uses it yet.</summary>
public abstract class BaseCoverRoot : BaseRoot
{
    public Image? cover;
    public Image? board;
    public float targetX;
    public Vector3 begin_position;
    public Vector3 current_position;
    public float board_x;
    public bool isDrag;
    public bool isMove;
    public bool isDirection;
    public float sensitivity = 0.5f;

    public void Begin_Drag()
    {
        var pointer = World.Input.PointerPosition;
        begin_position = new Vector3(pointer, 0f);
        current_position = begin_position;
        board_x = board?.RectTransform.AnchoredPosition.X ?? 0f;
        isDrag = true;
        isDirection = false;
    }

    public override void Open() => throw new NotImplementedException("A cover screen has no opening of its own.");

    public override void Close() => throw new NotImplementedException("A cover screen has no closing of its own.");
}
