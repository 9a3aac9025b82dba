using Fireline.Platform.Core;

namespace Fireline.Game.Utilities;

/// <summary>An empty leftover component; it does nothing.</summary>
public sealed class CameraSwitching : Behaviour;
