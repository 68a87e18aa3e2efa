#version 330
#include "common.glsl"
// The last of the bloom's passes: the picture with its glow added. The glow was made beforehand
// from the bright parts at a quarter of the size, blurred smoothly (bloom_bright, bloom_blur).
uniform float threshold;
uniform float intensity;
uniform float radius;
uniform sampler2D glowTexture;

void main()
{
    vec3 base = texture(texture0, fragTexCoord).rgb;
    vec3 glow = texture(glowTexture, fragTexCoord).rgb;
    finalColor = vec4(base + glow * intensity * 1.5, 1.0);
}
