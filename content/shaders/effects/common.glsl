// Inputs every image effect gets.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;      // the picture so far
uniform sampler2D depthTexture;  // the camera's depth buffer (only for effects that ask for it)
uniform float time;              // seconds of game time
uniform vec2 resolution;         // pixels
uniform float cameraNear;
uniform float cameraFar;
out vec4 finalColor;

float hash(vec2 p)
{
    p = fract(p * vec2(123.34, 456.21));
    p += dot(p, p + 45.32);
    return fract(p.x * p.y);
}

float luminance(vec3 c) { return dot(c, vec3(0.2126, 0.7152, 0.0722)); }

// Pixels measured at 720 lines, so that sizes look the same at every resolution.
vec2 pixel() { return vec2(1.0) / resolution * (resolution.y / 720.0); }
