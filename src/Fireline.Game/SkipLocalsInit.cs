// Locals are always assigned before they are read: the zeroing of large math structs on entry is skipped.
[module: System.Runtime.CompilerServices.SkipLocalsInit]
