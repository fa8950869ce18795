using Kestrune;

var dataPath = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Kestrune");
using var host = new GameHost(new WorldOptions(dataPath) { Arguments = args });
return host.World.Run();
