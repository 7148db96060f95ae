namespace Gatewake.Game;

