global using Kestrune.Core;
global using Kestrune.Core.Assets;
global using Kestrune.Core.Controller;
global using Kestrune.Core.Model;
global using Kestrune.Core.Serialization;
global using Kestrune.Utilities;
global using static Kestrune.Asserts;
global using Attribute = Kestrune.Core.Model.Attribute;
