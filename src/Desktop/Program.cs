using Duskmoot.Desktop;

return new PlayCommand().Parse(args).Invoke(new() { ProcessTerminationTimeout = null });
