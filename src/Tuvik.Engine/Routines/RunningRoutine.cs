namespace Tuvik.Engine.Routines;

public sealed class RunningRoutine;
