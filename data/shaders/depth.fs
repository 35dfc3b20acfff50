#version 330

// The depth of solid surfaces alone, for a camera's depth picture: the colour goes nowhere.

out vec4 finalColor;

void main()
{
    finalColor = vec4(1.0);
}
