namespace QuizMob.Engine.Rendering;

/// <summary>Draws a mesh where its object stands, with the object's scale, rotation and position.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);
}
