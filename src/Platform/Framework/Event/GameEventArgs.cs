using Platform.Framework.Core;

namespace Platform.Framework.Event;

/// <summary>
/// Base of every event. Each class has a stable <see cref="Id"/> from <see cref="EventIds.Of{T}"/>;
/// instances come from the <see cref="ReferencePool"/> and go back there after delivery.
/// </summary>
public abstract class GameEventArgs : EventArgs, IReference
{
    public abstract int Id { get; }

    /// <summary>Resets the fields when the instance returns to the pool.</summary>
    public abstract void Clear();
}
