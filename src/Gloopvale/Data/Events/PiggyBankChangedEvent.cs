using Vessik;

namespace Gloopvale.Data;

/// <summary>The piggy bank was bought or its cooldown ended.</summary>
public sealed class PiggyBankChangedEvent : BaseEvent
{
}
