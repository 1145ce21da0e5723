using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Stage;

/// <summary>A small value that tells a view, or a stage object, what has happened in the simulation.</summary>
public interface IGameEvent;

/// <summary>The simulation never calls its views: it leaves events here, and the queue's owner hands them on.</summary>
public sealed class GameEventQueue
{
    private readonly Queue<IGameEvent> m_q = new();

    public static bool TryCast<T>(IGameEvent? viewEvent, out T e)
        where T : struct, IGameEvent
    {
        e = viewEvent is T match ? match : default;
        return viewEvent is T;
    }

    public void PushBack(IGameEvent viewEvent) => m_q.Enqueue(viewEvent);

    public bool TryPopPront([NotNullWhen(true)] out IGameEvent? viewEvent) => m_q.TryDequeue(out viewEvent);

    public void MoveEventTo(GameEventQueue otherQueue)
    {
        for (var count = m_q.Count; count > 0; count--)
            otherQueue.PushBack(m_q.Dequeue());
    }
}
