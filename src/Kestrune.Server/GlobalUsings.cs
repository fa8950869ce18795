global using Kestrune.Orvel.StaticData.Definitions;
global using Kestrune.Server.Http;
global using Kestrune.Server.Players;
global using Kestrune.Server.StaticData;
