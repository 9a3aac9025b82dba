using System.Runtime.CompilerServices;

// The ray-cast benchmark compares the broad phase with the internal every-collider path.
[assembly: InternalsVisibleTo("Fireline.Bench")]
