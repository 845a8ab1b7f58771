/*
 * Tunes the native heap first, then runs the command line and returns its exit code.
 */
using Duskmoot.Desktop;
using Duskmoot.Engine;

NativeHeap.TuneForGame();
// Null turns off the library's own handling of termination signals, so ServeCommand's handlers
// decide.
return new PlayCommand().Parse(args).Invoke(new() { ProcessTerminationTimeout = null });
