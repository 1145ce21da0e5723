namespace PellinoMagnar.Stage;

/// <summary>The straight line that workers walk, from the child "A" to the child "B".</summary>
public sealed class WorkPath : VornCoreBehaviour
{
    private Node m_A = null!;
    private Node m_B = null!;

    public Node B => m_B;

    public static WorkPath CreateAt(Node root, string path)
    {
        WorkPath workPath = root.Require(path).GetOrAdd<WorkPath>();
        workPath.m_A = workPath.Node.Require("A");
        workPath.m_B = workPath.Node.Require("B");
        return workPath;
    }

    /// <summary>The world position at the share <paramref name="t"/> of the way.</summary>
    public Vector2 GetPosition(float t) =>
        Node.ToWorld(Vector2.Lerp(m_A.LocalPosition, m_B.LocalPosition, Math.Clamp(t, 0, 1)));
}
