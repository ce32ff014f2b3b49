// The game's areas call each other freely, so each sees all the others.
global using Verdigan.Buildings;
global using Verdigan.Citizens;
global using Verdigan.Core;
global using Verdigan.Defence;
global using Verdigan.Environment;
global using Verdigan.OutpostUI;
global using Verdigan.Save;
global using Verdigan.Shell;
global using Verdigan.Tips;
global using Verdigan.UI;
global using Verdigan.WorldMap;

// Nested types that nearly every screen names.
global using ColourInScheme = Verdigan.UI.ColourScheme.ColourInScheme;
global using ColourVariation = Verdigan.UI.ColourScheme.ColourVariation;
global using DisplayFormat = Verdigan.UI.DisplayStats.DisplayFormat;
global using MenuLinkBehaviour = Verdigan.UI.MenuLink.MenuLinkBehaviour;
