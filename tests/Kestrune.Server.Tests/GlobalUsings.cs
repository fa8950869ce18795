global using Kestrune.Orvel.Client;
global using Kestrune.Orvel.StaticData.Definitions;
