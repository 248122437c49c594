global using Shared.Actions;
global using Shared.Model;
